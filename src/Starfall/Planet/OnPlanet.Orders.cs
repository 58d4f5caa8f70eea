namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    private ColonyOrders? orders;

    private ColonyOrders Orders => orders ??= new ColonyOrders(this);

    /// <summary>The five order buttons, with the kind strings. A run that is over takes no order.</summary>
    public void Create(string buildname)
    {
        if (!IsOver) Orders.Create(buildname);
    }

    public void ResumeCreate(string buildname, int buildid)
    {
        if (!IsOver) Orders.ResumeCreate(buildname, buildid);
    }

    public void Disas(string buildname, int buildid)
    {
        if (!IsOver) Orders.Disas(buildname, buildid);
    }

    public void ResumeDisas(string buildname, int buildid)
    {
        if (!IsOver) Orders.ResumeDisas(buildname, buildid);
    }
}
