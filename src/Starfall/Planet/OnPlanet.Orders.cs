namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    private ColonyOrders? orders;

    private ColonyOrders Orders => orders ??= new ColonyOrders(this);

    /// <summary>The five order buttons, with the kind strings.</summary>
    public void Create(string buildname) => Orders.Create(buildname);

    public void ResumeCreate(string buildname, int buildid) => Orders.ResumeCreate(buildname, buildid);

    public void Disas(string buildname, int buildid) => Orders.Disas(buildname, buildid);

    public void ResumeDisas(string buildname, int buildid) => Orders.ResumeDisas(buildname, buildid);
}
