namespace Starfall.Machines.Rules;

/// <summary>Why an exchange is refused.</summary>
public enum ExchangeRefusal { None, Nothing, TooLittle, Store }
