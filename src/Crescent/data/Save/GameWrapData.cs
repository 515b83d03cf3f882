/// <summary>A level as stored: layout, cards and tutorial steps. Keys are the field names.</summary>
public class GameWrapData
{
    public int dc;
    public int tf;
    public int bf;
    /// <summary>
    /// LevelJson refuses the whole level when cw, ch or cs is NaN, infinite or beyond ±100000; the
    /// bounds themselves pass.
    /// </summary>
    public float cw;
    public float ch;
    public float cs;
    public string st = "";
    public int ise;
    public int sec;
    /// <summary>
    /// Parsing turns a null list into an empty one, but a null entry or more than 300 entries
    /// refuses the level.
    /// </summary>
    public CellData[] carr = [];
    /// <summary>
    /// Stays null when the key is absent; LevelJson.ToJson then writes an empty list, so a level
    /// saved and read again has an empty array here.
    /// </summary>
    public GameTipsWrapData[]? tarr;
}

/// <summary>One card entry of a level; enum values stay plain ints as the file has them.</summary>
public class CellData
{
    /// <summary>
    /// Must lie in 1 to 65535 and be unique within the level: a second card with id 7 makes the
    /// parser return null.
    /// </summary>
    public int id;
    public int s;
    public int c;
    public int ch;
    public int pl;
    public int m;
    public int ms;
    public int ms1;
    public int ms2;
    public int ms3;
    public int mo;
    public float x;
    public float y;
    public float a;
    /// <summary>
    /// Accepted from -10000 to 10000, both ends included.
    /// </summary>
    public int d;
}

public struct TipsVector
{
    public float x;
    public float y;

    public TipsVector(float x, float y)
    {
        this.x = x;
        this.y = y;
    }
}

/// <summary>One tutorial step of a level.</summary>
public class GameTipsWrapData
{
    public int num;
    public string lk = "";
    public float sf;
    public TipsVector bpv;
    public int banv;
    public TipsVector bph;
    public int banh;
    public int bcoe;
    public TipsVector a1pv;
    public TipsVector a1ph;
    public float a1av;
    public float a1ah;
    public int a1ev;
    public int hl1ev;
    public int hr1ev;
    public int a1eh;
    public int a1anv;
    public int a1anh;
    public TipsVector a2pv;
    public TipsVector a2ph;
    public float a2av;
    public float a2ah;
    public int a2ev;
    public int a2eh;
    public int a2anv;
    public int a2anh;
    public int gcb;
    public int st;
    public int rc;
    public int pa;
    public float at;
    public float nct;
    public int dc;
    public int ase;
    public int ace;
    public int acc;
    public int ndc;
    /// <summary>
    /// A null list becomes an empty one during validation, as lk becomes an empty string.
    /// </summary>
    public CellTipsData[] cls = [];
}

public class CellTipsData
{
    public int id;
    public int ar;
}

public class EnableJemData
{
    public int jt;
    public int mc;
    public int rjc;
}

public class TaskData
{
    public int t;
    public int c;
}

public class TimeActInfo
{
    public uint cycle;
    public float dtTime;

    /// <summary>
    /// Both fields are plain values, so changing the copy leaves the source untouched.
    /// </summary>
    public TimeActInfo CreateCopy() => new() { cycle = cycle, dtTime = dtTime };
}
