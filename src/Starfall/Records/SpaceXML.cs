namespace Starfall.Records;

/// <summary>
/// The generated star system of the run: six planets, their looks and physics, their exploration,
/// the map's day counter and where the ship stands. Field order is the order of the save file.
/// </summary>
public class SpaceXML
{
    public int[] planetsid = new int[6];
    public int[] atmos = new int[6];
    public int[] radiuses = new int[6];
    public int[] tostars = new int[6];
    public int[] periods = new int[6];
    public int[] ground = new int[6];
    public int[] mountains = new int[6];
    public int[] clouds = new int[6];
    public int[] sky = new int[6];
    public int[] nightsky = new int[6];
    public float[] pcolorsR = new float[6];
    public float[] pcolorsG = new float[6];
    public float[] pcolorsB = new float[6];
    public float[] planetsizes = new float[6];
    public float[] suncolors = new float[3];
    public float[] pointsz = new float[6];
    public float[] silas = new float[6];
    public float[] percents = new float[6];
    public int nebulaid;
    public int bigstarsid;
    public int starsid;
    public int day;
    public int currentplanet;
    public int lastplanet;
    public string?[] pnames = new string?[6];
    public string? sname;
}
