namespace Starfall.FrontEnd;

/// <summary>One step of a tutorial: the text it shows, and after how many seconds it moves on by itself (0: never).</summary>
public sealed record TutorialFrame(string TextCode, float AdvanceAfter = 0);
