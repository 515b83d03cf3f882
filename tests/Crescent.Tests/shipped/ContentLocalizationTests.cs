/*
 * Checks that the shipped localization table covers the text keys the game uses, in English and
 * Russian. CodeKeys finds keys by running patterns over the source files, ContentKeys collects
 * them from levels, dialogue, tables and bundles, and the coverage test joins both lists and looks
 * each key up. The remaining tests check the table's languages, the blitz cards against their
 * questions, and tips against button labels. LocalizationUtility is static and answers for the
 * language loaded last, so a test must load its own language before its first lookup.
 */
using System.Text.RegularExpressions;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares LocalizationUtility, CDebug's log level
public class ContentLocalizationTests
{
    /// <summary>
    /// Four alternatives, each with its own capture group, so one group succeeds per match:
    /// Get("salon_play") fills the first, a bare "tips001" the third. A key passed in a variable is
    /// found only if its literal has the tips or _short form somewhere in the source.
    /// </summary>
    private static readonly Regex CodeKey = new(
        "LocalizationUtility\\.(?:Get|GetFormatKey|Has)\\(\"([^\"]+)\"|\\blk = \"([^\"]+)\"|\"(tips[0-9]{3})\"|\"([a-z]+_short)\"",
        RegexOptions.CultureInvariant);

    /// <summary>
    /// The quotes are part of the pattern, so the whole literal must be the key: "push1" matches,
    /// "push1title" does not.
    /// </summary>
    private static readonly Regex NotificationKey = new("\"(push[0-9]+|notify[0-9]+)\"", RegexOptions.CultureInvariant);

    /// <summary>
    /// The src folder is looked for beside the content folder, so moving either one breaks the
    /// scan.
    /// </summary>
    private static string SourceRoot => Path.Combine(Path.GetDirectoryName(ShippedContent.Root)!, "src");

    /// <summary>Keys the game's code asks for by name, and the title keys notifications build from theirs.</summary>
    private static IEnumerable<string> CodeKeys()
    {
        // Yielded by hand, because the patterns look for quoted literals and this key is held in a
        // member.
        yield return LocalizationUtility.langName;
        foreach (var file in Directory.GetFiles(SourceRoot, "*.cs", SearchOption.AllDirectories))
        {
            // Build folders can hold generated sources, which are not the game's own code.
            if (file.Contains("/obj/") || file.Contains("/bin/")) continue;
            string text = File.ReadAllText(file);
            // Group 0 is the whole match, so it is skipped; the first group that succeeded belongs
            // to the alternative that matched.
            foreach (Match m in CodeKey.Matches(text))
                yield return m.Groups.Cast<Group>().Skip(1).First(g => g.Success).Value;
            foreach (Match m in NotificationKey.Matches(text))
            {
                yield return m.Groups[1].Value;
                // A notification looks up two texts, so "push3" also demands "push3title".
                yield return m.Groups[1].Value + "title";
            }
        }
    }

    /// <summary>Keys the shipped data shows: tutorial steps, dialogue lines and speakers, salon, blitz and event texts, location names.</summary>
    private static IEnumerable<string> ContentKeys()
    {
        // A level that loads as null, or has no tutorial steps, adds no keys instead of stopping
        // the scan.
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedContent.Root, "Levels"), "*.json"))
            foreach (var step in LevelFileReader.Load(file, out _)?.tarr ?? [])
                yield return step.lk;
        var dialog = new MainDialog();
        // The dialogue file is wrapped in a save envelope, so it must be parsed and unpacked
        // before FromJson can read it.
        dialog.FromJson(SaveEnvelope.Unpack(SaveEnvelope.TryParse(File.ReadAllText(Path.Combine(ShippedContent.Root, "Dialog", "Main_Dialog.json")))!, null, false));
        foreach (var key in ShippedDialogs.Keys(dialog)) yield return key;
        foreach (var row in Table<CSVSalonSeanceData>("SalonSeance"))
        {
            yield return row.info_text_key!;
            // Zero means the seance has no note; note 3 asks for seance_note_3.
            if (row.note > 0) yield return string.Format("seance_note_{0}", row.note);
        }
        foreach (var row in Table<CSVTLELevelData>("TLE1_Levels")) yield return row.prediction!;
        // Twelve texts a row: three questions, with two, three and four answers.
        foreach (var row in Table<CSVSalonBlitz>("SalonBlitz"))
            foreach (var text in new[] { row.question1, row.answer1_1, row.answer1_2, row.question2, row.answer2_1, row.answer2_2, row.answer2_3,
                         row.question3, row.answer3_1, row.answer3_2, row.answer3_3, row.answer3_4 })
                yield return text!;
        foreach (var file in Directory.GetFiles(ShippedContent.Bundles, "*.assetbundle"))
        {
            // The bundle is searched as plain text and only its first title_key or name_key is
            // taken; a bundle with neither adds nothing.
            var m = Regex.Match(File.ReadAllText(file), "\"(?:title_key|name_key)\":\"([^\"]+)\"");
            if (m.Success) yield return m.Groups[1].Value;
        }
    }

    /// <summary>
    /// Reads the authored CSV and not the packed main table, so an edit shows here before the
    /// tables are packed.
    /// </summary>
    private static T[] Table<T>(string name) where T : new() =>
        CSVUtillity.GetCSVArray<T>(File.ReadAllText(Path.Combine(ShippedContent.Tables, name + ".csv")));

    private static string TableText => File.ReadAllText(Path.Combine(ShippedContent.Root, "Localization", "Localization.csv"));

    [Fact]
    public void The_table_reads_without_an_error_and_holds_exactly_english_and_russian()
    {
        // Opened before the table is parsed, so errors logged during parsing are caught.
        using var log = new LogCapture();
        Assert.True(LocalizationUtility.GetAllLangDictonary(TableText));
        Assert.Empty(log.Errors);
        var langs = LocalizationUtility.GatAvailableLang();
        // Sorted so the dictionary's own order does not matter; a third language fails this as
        // surely as a missing one.
        Assert.Equal(["EN", "RU"], langs.Keys.Order());
        Assert.Equal("English", langs["EN"]);
        Assert.Equal("Русский", langs["RU"]);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("RU")]
    public void Every_key_of_the_code_and_the_content_has_a_text_in_the_language(string lang)
    {
        LocalizationUtility.GetSingleLangDictonary(lang, TableText);
        Assert.True(LocalizationUtility.IsLocalizationReady());
        // A key counts as missing when it is absent or its text is empty. Has is asked first, so
        // Get runs only for keys that are there, and the whole list is reported in one failure.
        var missing = CodeKeys().Concat(ContentKeys()).Distinct()
            .Where(k => !LocalizationUtility.Has(k) || LocalizationUtility.Get(k).Length == 0).ToArray();
        Assert.True(missing.Length == 0, lang + " lacks: " + string.Join(", ", missing));
        // One known key from each source proves that the scans still find something; a pattern
        // that stopped matching would otherwise leave nothing to miss and the test would pass.
        Assert.Contains("tips001", CodeKeys());
        Assert.Contains("d5_r1", ContentKeys());
    }

    /// <summary>
    /// A word's index is its value, so the order must not change.
    /// </summary>
    private static readonly string[] Units = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten",
        "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen"];
    /// <summary>
    /// The index times ten is the value. The two empty entries only hold places 0 and 1, which is
    /// why NumberWord accepts an index from 2 on.
    /// </summary>
    private static readonly string[] Tens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    /// <summary>An answer's number ("Twenty-one" is 21); none for an answer that is no number.</summary>
    private static int? NumberWord(string text)
    {
        // "Twenty-one" splits into "twenty" (index 2, adds 20) and "one" (adds 1), giving 21. One
        // unknown part, as in "the Moon", makes the whole answer no number. An empty text finds
        // index 0 in Tens and is refused too.
        int total = 0;
        foreach (var part in text.ToLowerInvariant().Split('-'))
        {
            int u = Array.IndexOf(Units, part), t = Array.IndexOf(Tens, part);
            if (u >= 0) total += u;
            else if (t >= 2) total += t * 10;
            else return null;
        }
        return total;
    }

    /// <summary>A face's numeral ("0", "XIII") as a number; none for a word or the "?" of a hidden one.</summary>
    private static int? Numeral(string label)
    {
        if (label == "0") return 0;
        // The empty label is refused on its own, because Any is false for it and it would
        // otherwise count as 0.
        if (label.Length == 0 || label.Any(c => "IVXLC".IndexOf(c) < 0)) return null;
        int total = 0;
        // A letter smaller than the one after it is subtracted: XIV is 10 - 1 + 5 = 14, while XIII
        // adds up to 13.
        for (int i = 0; i < label.Length; i++)
        {
            int v = "IVXLC".IndexOf(label[i]) switch { 0 => 1, 1 => 5, 2 => 10, 3 => 50, _ => 100 };
            // Past the last letter the next value is 0, so the last letter is added.
            int next = i + 1 < label.Length ? "IVXLC".IndexOf(label[i + 1]) switch { 0 => 1, 1 => 5, 2 => 10, 3 => 50, _ => 100 } : 0;
            total += v < next ? -v : v;
        }
        return total;
    }

    [Fact]
    public void A_blitz_card_neither_contradicts_its_question_nor_shows_an_answer()
    {
        // English is needed because NumberWord knows only English number words.
        LocalizationUtility.GetSingleLangDictonary("EN", TableText);
        var reg = new SpriteRegistry();
        // The back is registered here as a plain circle, because the descriptor lookup below
        // expects every shown sprite, back or face, to be registered.
        reg.Register(SalonArt.AtlasName, SalonArt.CardBack, SpriteDescriptor.Shape(SpriteShape.Circle, 8, 8, Color.White));
        SalonArt.RegisterCardFaces(reg);
        var faults = new List<string>();
        foreach (var row in Table<CSVSalonBlitz>("SalonBlitz"))
            for (int phase = 0; phase < 3; phase++)
            {
                var shown = SalonBlitz.Shown(row, phase);
                string where = $"blitz {row.id} question {phase + 1} ({shown.Sprite})";
                string question = LocalizationUtility.Get(SalonBlitz.Question(row, phase));
                var answers = SalonBlitz.Answers(row, phase).Select(LocalizationUtility.Get).ToArray();
                // the cards the question is about, by their titles: "the Moon", "Death"
                var named = Enum.GetValues<SalonCards>()
                    .Where(c => Regex.IsMatch(question, "\\b" + Regex.Escape(LocalizationUtility.Get("art_" + c)) + "\\b", RegexOptions.IgnoreCase)).ToArray();
                // One answer that is no number is enough to make this false.
                bool byNumber = answers.All(a => NumberWord(a) != null);
                // a question about a card shows that card or the back; one answered by a card, a suit or a way, no other face
                if (shown.FaceUp && !named.Contains(shown.Card) && (named.Length > 0 || !byNumber))
                    faults.Add($"{where}: a face the question is not about");
                // Only label layers carry readable text; a label without text becomes an empty
                // string, which gives neither a numeral nor a word.
                var labels = reg.Descriptor(shown.Sprite)!.Layers.Where(l => l.Shape == SpriteShape.Label).Select(l => l.Text ?? "").ToArray();
                foreach (var label in labels)
                {
                    // A face marked XIII is a fault when "Thirteen" is among the answers, right or
                    // wrong. A label that is no numeral gives null and skips the check.
                    if (Numeral(label) is { } n && answers.Any(a => NumberWord(a) == n)) faults.Add($"{where}: its numeral {label} is an answer");
                    // Short words, THE and OF are left out since they would match by chance: "THE
                    // MOON" tests only MOON, as a whole word in any case.
                    foreach (var word in label.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(w => w.Length > 2 && w is not ("THE" or "OF")))
                        if (answers.FirstOrDefault(t => Regex.IsMatch(t, "\\b" + Regex.Escape(word) + "\\b", RegexOptions.IgnoreCase)) is { } hit)
                            faults.Add($"{where}: its word {word} gives \"{hit}\" away");
                }
            }
        // Faults are gathered over all rows and phases, so one run lists them together.
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    [Theory]
    [InlineData("EN", "tips100", "salon_play")]
    [InlineData("RU", "tips100", "salon_play")]
    [InlineData("EN", "tips011", "map_play")]
    [InlineData("RU", "tips011", "map_play")]
    public void A_tip_that_sends_the_player_to_a_button_calls_it_by_its_label(string lang, string tip, string button)
    {
        LocalizationUtility.GetSingleLangDictonary(lang, TableText);
        // Case is ignored, because a label may be written differently within a sentence.
        Assert.Contains(LocalizationUtility.Get(button), LocalizationUtility.Get(tip), StringComparison.OrdinalIgnoreCase);
    }
}
