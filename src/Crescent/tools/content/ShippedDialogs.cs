using System.Text;

/// <summary>
/// The game's scripted dialogues. Beatrix, the fortune teller who runs the salon, walks the player
/// through the town; the clients of the salon have their say when their stories begin.
/// A dialogue's line keys are "d{n}_r{m}" with n its place in the table, counted from 1.
/// </summary>
public static class ShippedDialogs
{
    public const string Path = "Dialog/Main_Dialog";
    public const string Guide = "BEATRIX";

    private record Script(DialogStartTrigger Trigger, int Lines, int Loc = 0, int Level = 0, int Card = 0, int Piece = 0,
        string Client = "", DialogCloseAction Close = DialogCloseAction.none);

    private static readonly Script[] Scripts =
    [
        // a new player's first dialogue opens the first level: Beatrix and the lane are met before the first spread
        new(DialogStartTrigger.level_start, 5, Level: 1),
        // its lines now close the first dialogue; the entry keeps its place because progress is stored by position
        new(DialogStartTrigger.disabled, 1),
        new(DialogStartTrigger.level_complete, 2, Level: 1),
        new(DialogStartTrigger.level_complete, 2, Level: 2),
        new(DialogStartTrigger.level_complete, 2, Level: 3),
        new(DialogStartTrigger.level_start, 2, Level: 9),
        new(DialogStartTrigger.loc_start, 2, Loc: 1, Client: "TANYA"),
        new(DialogStartTrigger.loc_start, 2, Loc: 2, Client: "DANIEL"),
        new(DialogStartTrigger.loc_start, 2, Loc: 3, Client: "SUNNY"),
        new(DialogStartTrigger.loc_start, 2, Loc: 4, Client: "DAFNA"),
        new(DialogStartTrigger.loc_seance_start, 3),
        new(DialogStartTrigger.fist_blitz, 2),
        new(DialogStartTrigger.blitz_no_crescent, 1),
        new(DialogStartTrigger.tarot_peace_collect, 2, Card: 1, Piece: 1, Close: DialogCloseAction.start_tarot),
        new(DialogStartTrigger.tle_level_complete, 3, Level: 6),
        new(DialogStartTrigger.loc_start_after_seance, 2, Loc: 1, Client: "TANYA"),
    ];

    public static MainDialog Build()
    {
        var dialogs = new DialogWrapData[Scripts.Length];
        for (int n = 0; n < Scripts.Length; n++)
        {
            var s = Scripts[n];
            var rows = new DialogRowData[s.Lines];
            for (int m = 0; m < s.Lines; m++)
            {
                // the guide speaks first; a client answers on the right
                bool guide = s.Client.Length == 0 || m % 2 == 0;
                rows[m] = new DialogRowData { lk = LineKey(n, m), pl = Guide, pr = s.Client, fpl = guide ? 1 : 0 };
            }
            dialogs[n] = new DialogWrapData
            {
                dst = (int)s.Trigger, ca = (int)s.Close, loc = s.Loc, ln = s.Level, tcn = s.Card, tpn = s.Piece,
                be = 0, co = "", darr = rows,
            };
        }
        return new MainDialog { mdarr = dialogs };
    }

    public static string LineKey(int dialog, int line) => string.Format("d{0}_r{1}", dialog + 1, line + 1);

    /// <summary>Every localisation key the table shows: the lines and the speakers' names.</summary>
    public static IEnumerable<string> Keys(MainDialog table)
    {
        foreach (var d in table.mdarr ?? [])
            foreach (var r in d.darr)
            {
                yield return r.lk;
                if (r.pl.Length > 0) yield return r.pl;
                if (r.pr.Length > 0) yield return r.pr;
            }
    }

    public static string WriteFile(MainDialog table) =>
        SaveEnvelope.Pack(table, compress: false, encrypt: false, iteration: 0, cipher: null);

    /// <summary>Writes "Dialog/Main_Dialog.json" under the content folder.</summary>
    public static string Write(string content)
    {
        string file = System.IO.Path.Combine(content, "Dialog", "Main_Dialog.json");
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        Crescent.Engine.Platform.FileSystem.ReplaceAtomic(file, WriteFile(Build()));
        return file;
    }
}
