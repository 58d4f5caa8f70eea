using Starfall.Records;

namespace Starfall.ColonyModel;

/// <summary>The record's field that keeps one store between hours and runs.</summary>
public delegate ref float StoreField(PlanetXML record);
