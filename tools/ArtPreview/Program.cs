/*
 * Renders sprites from the catalogue into one PNG and prints how long each took to fetch.
 * Reflection finds the members to show, and the first argument either selects the layered picture
 * or filters those members by name. The chosen sprites are all fetched through Timed and given
 * places before any is drawn, because the sheet's size depends on every place. The exit code is 1
 * when arguments are missing or nothing matched, and 0 once the image is written.
 */
using System.Diagnostics;
using System.Reflection;
using ArtPreview;
using Starfall.Art;
using Starfall.Platform.Rendering;

// Contact sheets of the generated sprite catalogue, with the paint time of every sprite.
//   ArtPreview <field|all> out.png       every sprite of a field (or of the whole catalogue) over a checkerboard
//   ArtPreview <field>:<index> out.png   one sprite of a list at full size
//   ArtPreview stack out.png [s n b]     stars[s] + nebulas[n] + bigstars[b] at 1920 x 1080 (default 0 0 0)
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: ArtPreview <field|field:index|all|stack> <out.png> [stack indices]");
    return 1;
}

var catalogue = new QXSprites();
// GetMembers promises no order, so sorting by token keeps the sheet stable; field tokens sort
// before property tokens.
var members = typeof(QXSprites).GetMembers(BindingFlags.Public | BindingFlags.Instance)
    .Where(m => m is FieldInfo { FieldType: var f } && f == typeof(SpriteList) || m is PropertyInfo { PropertyType: var p } && p == typeof(Sprite))
    .OrderBy(m => m.MetadataToken)
    .ToList();

string what = args[0], output = args[1];
if (what == "stack")
{
    // The indices count only when all three are given; with fewer, every layer uses 0.
    int[] ix = args.Length >= 5 ? [int.Parse(args[2]), int.Parse(args[3]), int.Parse(args[4])] : [0, 0, 0];
    var picture = new Picture(1920, 1080);
    picture.Clear(0);
    // Array order is paint order, so later layers cover earlier ones, each stretched to the full
    // picture.
    foreach (var (list, i) in new[] { (catalogue.stars, ix[0]), (catalogue.nebulas, ix[1]), (catalogue.bigstars, ix[2]) })
        picture.Draw(Timed(list.Name, i, () => list[i]), 0, 0, 1920, 1080);
    PngWriter.Write(output, picture.Width, picture.Height, picture.Pixels);
    return 0;
}

var sprites = new List<Sprite>();
// Exactly one colon splits off an index: "stars:2" gives ("stars", 2). Otherwise the whole text is
// the name and -1 means every entry.
var (name, index) = what.Split(':') is [var n, var k] ? (n, int.Parse(k)) : (what, -1);
foreach (var member in members.Where(m => name == "all" || m.Name == name))
{
    switch (member)
    {
        case FieldInfo field:
            var list = (SpriteList)field.GetValue(catalogue)!;
            for (int i = 0; i < list.Count; i++)
                if (index < 0 || i == index) sprites.Add(Timed(field.Name, i, () => list[i]));
            break;
        case PropertyInfo property:
            sprites.Add(Timed(property.Name, -1, () => (Sprite)property.GetValue(catalogue)!));
            break;
    }
}
if (sprites.Count == 0)
{
    Console.Error.WriteLine($"no field '{name}'; fields: {string.Join(", ", members.Select(m => m.Name))}");
    return 1;
}

// Shelf layout: left to right, a new row when the sheet is full.
int cell = index >= 0 ? 4096 : name == "all" ? 200 : 480, sheetWidth = index >= 0 ? sprites[0].Width : 2000, gap = 8;
var places = new List<(Sprite Sprite, int X, int Y, int W, int H)>();
int cx = gap, cy = gap, rowHeight = 0;
foreach (var s in sprites)
{
    // Sprites only shrink, never grow: 960 x 480 in a 480 cell gets scale 0.5 and becomes 480 x
    // 240.
    float scale = Math.Min(1f, cell / (float)Math.Max(s.Width, s.Height));
    int w = Math.Max(1, (int)(s.Width * scale)), h = Math.Max(1, (int)(s.Height * scale));
    // With an index the sprite sits at the origin without margins. Otherwise the row wraps, unless
    // it is still empty, so an overwide sprite does not leave a blank row.
    if (index >= 0) (cx, cy, gap) = (0, 0, 0);
    else if (cx + w + gap > sheetWidth && cx > gap)
    {
        cx = gap;
        cy += rowHeight + gap;
        rowHeight = 0;
    }
    places.Add((s, cx, cy, w, h));
    cx += w + gap;
    rowHeight = Math.Max(rowHeight, h);
}
var sheet = new Picture(places.Max(p => p.X + p.W + gap), places.Max(p => p.Y + p.H + gap));
sheet.Checkerboard();
foreach (var (s, x, y, w, h) in places)
{
    sheet.Draw(s, x, y, w, h);
    Console.WriteLine($"  at {x},{y}: {s.Name}");
}
PngWriter.Write(output, sheet.Width, sheet.Height, sheet.Pixels);
return 0;

static Sprite Timed(string field, int index, Func<Sprite> get)
{
    // The lookup arrives as a delegate so that its work runs inside the measured time.
    var watch = Stopwatch.StartNew();
    var sprite = get();
    Console.WriteLine($"{(index < 0 ? field : $"{field}[{index}]"),-22} {sprite.Width,5}x{sprite.Height,-5} {watch.Elapsed.TotalMilliseconds,8:F1} ms");
    return sprite;
}
