namespace Starfall.Records;

/// <summary>
/// The colony on the planet where the ship stands, plus the few values that outlive a run.
/// Field order is the order of the save file: never reorder, only append.
/// A new record is all zeros, false and null; the values a run starts with come from <see cref="RunReset"/>.
/// </summary>
public class PlanetXML
{
    public int roboblocks;
    public int robots;
    public int drones;
    public int solars;
    public int day;
    public int hour;
    public int ponicas;
    public int o2st;
    public int o2stpercent;
    public int o2stlvl;
    public int sstation;
    public int sstationpercent;
    public int sstationlvl;
    public int noneat;
    public int nonsleep;
    public int shipcargo;
    public int shipengine;
    public int shiptank;
    public int shiphyper;
    public int shipmetal;
    public int shiptotalmetal;
    public int score;
    public int highscore;
    public bool[] rbbcomplete = new bool[3];
    public bool[] solarcomplete = new bool[5];
    public bool[] ponicacomplete = new bool[3];
    public bool o2stcomplete;
    public bool sstationcomplete;
    public bool shipcomplete;
    public bool newrecord;
    public bool ach1complete;
    public bool ach2complete;
    public bool ach3complete;
    public bool ach4complete;
    public bool ach5complete;
    public bool ach1sent;
    public bool ach2sent;
    public bool ach3sent;
    public bool ach4sent;
    public bool ach5sent;
    public int[] rbbpercent = new int[3];
    public int[] solarpercent = new int[5];
    public int[] solarlvl = new int[5];
    public int[] ponicapercent = new int[3];
    public int[] rlvl = new int[3];
    public int[] dlvl = new int[3];
    public int[] rcharge = new int[3];
    public int[] dcharge = new int[3];
    public int[] ponicalvl = new int[3];
    public int[] ponicalife = new int[3];
    public int[] woenergy = new int[3];
    public string?[] rstate = new string?[3];
    public string?[] dstate = new string?[3];
    public float percent;
    public float metal;
    public float organic;
    public float fuel;
    public float o2;
    public float o2balloon;
    public float golod;
    public float sleep;
    public float crazy;
    public float energy;
    public float learn1;
    public float learn2;
    public float learn3;
    public float[] addmetal = new float[3];
    public float[] addorganic = new float[3];
    public float[] addfuel = new float[3];
}
