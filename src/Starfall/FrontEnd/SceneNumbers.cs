namespace Starfall.FrontEnd;

/// <summary>The eight scenes, by the numbers the "Scene" preference stores.</summary>
public static class SceneNumbers
{
    public const int MainMenu = 0;
    public const int StarMap = 1;
    public const int Planet = 2;
    public const int Loading = 3;
    public const int Story = 4;
    public const int Launch = 5;
    public const int Landing = 6;
    public const int Final = 7;
}
