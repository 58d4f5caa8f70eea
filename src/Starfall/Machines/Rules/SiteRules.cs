using Starfall.ColonyModel;

namespace Starfall.Machines.Rules;

/// <summary>Sites grow 10 points per working hour: construction from 0 to 100, disassembly from −100 to 0.</summary>
public static class SiteRules
{
    public const int Step = 10;
    public const int Built = 100;
    public const int DisassemblyStart = -100;

    public static int Advance(int progress) => progress + Step;

    public static bool Done(bool disassembly, int progress) => disassembly ? progress >= 0 : progress >= Built;

    /// <summary>The working hours until <see cref="Done"/>: one <see cref="Step"/> each, none for a site already done.</summary>
    public static int HoursLeft(int progress, bool disassembly)
    {
        int left = (disassembly ? 0 : Built) - progress;
        return left <= 0 ? 0 : (left + Step - 1) / Step;
    }

    /// <summary>The astronaut's action while he works on the site: "Solar3", "DisasPonica1".</summary>
    public static string ActionKey(string kind, int id, bool disassembly) => (disassembly ? AstronautActions.DisassemblyPrefix : "") + kind + id;

    /// <summary>The share of the work done, 0 to 1, that the list bar shows; a disassembly is done at 0.</summary>
    public static float Bar(int progress, bool disassembly) => Percent(progress, disassembly) / 100f;

    /// <summary>The whole percent the list shows: a disassembly at −70 is 30 % done.</summary>
    public static int Percent(int progress, bool disassembly) => disassembly ? progress + 100 : progress;
}
