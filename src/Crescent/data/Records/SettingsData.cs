/// <summary>The player's settings, stored in their own plain file "settings".</summary>
public class SettingsData : BaseData<SettingsData>
{
    /// <summary>
    /// Sound, music and vibration start on: a file without these keys keeps the 1, while a stored 0
    /// turns them off.
    /// </summary>
    public int se = 1;
    public int me = 1;
    public int ve = 1;
    public int fs;
    public int eng;
    public int ne = 1;
    public string sl = "";
    public int or;
    public int gc;
    public int idfa;
    public int gcc = 1;
    public int lel;
    public int lee;
    public string le = "";
    public int xs;
    public int ems;
    /// <summary>
    /// Nullable, unlike the other texts here. StoredJson writes null as empty text, so after a save
    /// and load it comes back empty, not null.
    /// </summary>
    public string? em;

    public bool soundEnable { get => se != 0; set => se = Flag(value); }
    public bool musicEnable { get => me != 0; set => me = Flag(value); }
    public bool vibration_enable { get => ve != 0; set => ve = Flag(value); }
    public bool full_screen { get => fs != 0; set => fs = Flag(value); }
    public bool energySaving { get => eng != 0; set => eng = Flag(value); }
    public bool localNotifEnable { get => ne != 0; set => ne = Flag(value); }
    public string selectedLang { get => sl; set => sl = value ?? ""; }

    /// <summary>Stored, but the game always runs in landscape.</summary>
    public OrientationType orientation { get => OrientationType.horizontal; set => or = (int)value; }

    public bool gdprconfirm { get => gc != 0; set => gc = Flag(value); }
    public bool idfa_confirm { get => idfa != 0; set => idfa = Flag(value); }
    public bool gamecenterConnect { get => gcc != 0; set => gcc = Flag(value); }
    public int lastEditLoc { get => lel; set => lel = value; }
    public int lastEditEntity { get => lee; set => lee = value; }
    public string lastEditLevel { get => le; set => le = value ?? ""; }
    public bool is_xsolla { get => xs != 0; set => xs = Flag(value); }
    public bool is_email { get => ems != 0; set => ems = Flag(value); }
    public string? e_mail { get => em; set => em = value; }

    public override SettingsData CreateCopy()
    {
        // The clone is a separate object, so the flag changes below do not reach this record.
        var copy = base.CreateCopy();
        // Only these three flags are brought to 1 or 0, so a loaded se of 3 becomes 1 in the copy;
        // the rest, ve included, keep their raw number.
        copy.se = Flag(se != 0);
        copy.me = Flag(me != 0);
        copy.eng = Flag(eng != 0);
        return copy;
    }
}
