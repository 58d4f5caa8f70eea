using Starfall.Records;

namespace Starfall.Machines.Kinds;

/// <summary>A kind's count field in the record.</summary>
public delegate ref int CountField(PlanetXML record);

/// <summary>A kind's whole-number field at an index; the single stations ignore the index.</summary>
public delegate ref int IntField(PlanetXML record, int id);

/// <summary>A kind's flag at an index; the single stations ignore the index.</summary>
public delegate ref bool FlagField(PlanetXML record, int id);
