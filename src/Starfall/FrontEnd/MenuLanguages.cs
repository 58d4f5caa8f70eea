using System.Collections.Immutable;

namespace Starfall.FrontEnd;

/// <summary>The settings' language list, in its own order (not the order of <see cref="Lang"/>).</summary>
public static class MenuLanguages
{
    public static readonly ImmutableArray<Lang> Order = [Lang.EN, Lang.RU, Lang.DE, Lang.FR, Lang.IT, Lang.ES, Lang.KR];

    /// <summary>The language of a list entry; an entry outside the list counts as English.</summary>
    public static Lang FromEntry(int entry) => entry >= 0 && entry < Order.Length ? Order[entry] : Lang.EN;

    public static int EntryOf(Lang lang)
    {
        int i = Order.IndexOf(lang);
        return i < 0 ? 0 : i;
    }
}
