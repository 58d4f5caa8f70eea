using Starfall.Machines;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.Planet;

// The controller's names for the stores, their read-outs and the machine lists, kept for whoever reads the
// colony by them. Each forwards to the one place that holds it: nothing here is a copy.
public sealed partial class OnPlanet
{
    public float energy { get => Stores.Energy.Value; set => Stores.Energy.Value = value; }
    public float metal { get => Stores.Metal.Value; set => Stores.Metal.Value = value; }
    public float organic { get => Stores.Organic.Value; set => Stores.Organic.Value = value; }
    public float o2 { get => Stores.O2.Value; set => Stores.O2.Value = value; }
    public float fuel { get => Stores.Fuel.Value; set => Stores.Fuel.Value = value; }

    public Text energytext { get => Stores.Energy.label; set => Stores.Energy.label = value; }
    public Text metaltext { get => Stores.Metal.label; set => Stores.Metal.label = value; }
    public Text organictext { get => Stores.Organic.label; set => Stores.Organic.label = value; }
    public Text o2text { get => Stores.O2.label; set => Stores.O2.label = value; }
    public Text fueltext { get => Stores.Fuel.label; set => Stores.Fuel.label = value; }

    // A fresh search each read, so a list never goes stale.
    public List<GameObject> robots => Scene.FindGameObjectsWithTag(MachineKinds.RobotTag);
    public List<GameObject> drones => Scene.FindGameObjectsWithTag(MachineKinds.DroneTag);
    public List<GameObject> solars => Scene.FindGameObjectsWithTag(MachineKinds.Solar);
    public List<GameObject> ponicas => Scene.FindGameObjectsWithTag(MachineKinds.Ponica);
    public List<GameObject> buildings => Scene.FindGameObjectsWithTag(MachineKinds.SiteTag);
    public List<GameObject> disases => Scene.FindGameObjectsWithTag(MachineKinds.DisassemblyTag);
    public GameObject? o2st => Scene.FindWithTag(MachineKinds.O2station);
}
