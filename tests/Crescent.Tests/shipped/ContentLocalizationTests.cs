using System.Text.RegularExpressions;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)]
public class ContentLocalizationTests
{
    private static readonly Regex CodeKey = new(
        "LocalizationUtility\\.(?:Get|GetFormatKey|Has)\\(\"([^\"]+)\"|\\blk = \"([^\"]+)\"|\"(tips[0-9]{3})\"|\"([a-z]+_short)\"",
        RegexOptions.CultureInvariant);

    private static readonly Regex NotificationKey = new("\"(push[0-9]+|notify[0-9]+)\"", RegexOptions.CultureInvariant);

    private static string SourceRoot => Path.Combine(Path.GetDirectoryName(ShippedContent.Root)!, "src");

    /// <summary>Keys the game's code asks for by name, and the title keys notifications build from theirs.</summary>
    private static IEnumerable<string> CodeKeys()
    {
        yield return LocalizationUtility.langName;
        foreach (var file in Directory.GetFiles(SourceRoot, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains("/obj/") || file.Contains("/bin/")) continue;
            string text = File.ReadAllText(file);
            foreach (Match m in CodeKey.Matches(text))
                yield return m.Groups.Cast<Group>().Skip(1).First(g => g.Success).Value;
            foreach (Match m in NotificationKey.Matches(text))
            {
                yield return m.Groups[1].Value;
                yield return m.Groups[1].Value + "title";
            }
        }
    }

    /// <summary>Keys the shipped data shows: tutorial steps, dialogue lines and speakers, salon, blitz and event texts, location names.</summary>
    private static IEnumerable<string> ContentKeys()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedContent.Root, "Levels"), "*.json"))
            foreach (var step in LevelFileReader.Load(file, out _)?.tarr ?? [])
                yield return step.lk;
        var dialog = new MainDialog();
        dialog.FromJson(SaveEnvelope.Unpack(SaveEnvelope.TryParse(File.ReadAllText(Path.Combine(ShippedContent.Root, "Dialog", "Main_Dialog.json")))!, null, false));
        foreach (var key in ShippedDialogs.Keys(dialog)) yield return key;
        foreach (var row in Table<CSVSalonSeanceData>("SalonSeance"))
        {
            yield return row.info_text_key!;
            if (row.note > 0) yield return string.Format("seance_note_{0}", row.note);
        }
        foreach (var row in Table<CSVTLELevelData>("TLE1_Levels")) yield return row.prediction!;
        foreach (var row in Table<CSVSalonBlitz>("SalonBlitz"))
            foreach (var text in new[] { row.question1, row.answer1_1, row.answer1_2, row.question2, row.answer2_1, row.answer2_2, row.answer2_3,
                         row.question3, row.answer3_1, row.answer3_2, row.answer3_3, row.answer3_4 })
                yield return text!;
        foreach (var file in Directory.GetFiles(ShippedContent.Bundles, "*.assetbundle"))
        {
            var m = Regex.Match(File.ReadAllText(file), "\"(?:title_key|name_key)\":\"([^\"]+)\"");
            if (m.Success) yield return m.Groups[1].Value;
        }
    }

    private static T[] Table<T>(string name) where T : new() =>
        CSVUtillity.GetCSVArray<T>(File.ReadAllText(Path.Combine(ShippedContent.Tables, name + ".csv")));

    private static string TableText => File.ReadAllText(Path.Combine(ShippedContent.Root, "Localization", "Localization.csv"));

    [Fact]
    public void The_table_reads_without_an_error_and_holds_exactly_english_and_russian()
    {
        using var log = new LogCapture();
        Assert.True(LocalizationUtility.GetAllLangDictonary(TableText));
        Assert.Empty(log.Errors);
        var langs = LocalizationUtility.GatAvailableLang();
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
        var missing = CodeKeys().Concat(ContentKeys()).Distinct()
            .Where(k => !LocalizationUtility.Has(k) || LocalizationUtility.Get(k).Length == 0).ToArray();
        Assert.True(missing.Length == 0, lang + " lacks: " + string.Join(", ", missing));
        Assert.Contains("tips001", CodeKeys());
        Assert.Contains("d5_r1", ContentKeys());
    }

    [Fact]
    public void No_blitz_card_names_its_question_or_one_of_the_answers()
    {
        LocalizationUtility.GetSingleLangDictonary("EN", TableText);
        var faults = new List<string>();
        foreach (var row in Table<CSVSalonBlitz>("SalonBlitz"))
            for (int phase = 0; phase < 3; phase++)
            {
                var card = SalonBlitz.Card(row, phase);
                string question = phase switch { 0 => row.question1!, 1 => row.question2!, _ => row.question3! };
                var texts = SalonBlitz.Answers(row, phase).Prepend(question).Select(LocalizationUtility.Get).ToArray();
                // the card's title shows with the question: none of its words may give the answer away
                var words = LocalizationUtility.Get("art_" + card).Split(' ', StringSplitOptions.RemoveEmptyEntries)
                    .Where(w => w.Length > 2 && w is not ("THE" or "OF"));
                foreach (var word in words)
                    if (texts.FirstOrDefault(t => Regex.IsMatch(t, "\\b" + Regex.Escape(word) + "\\b", RegexOptions.IgnoreCase)) is { } hit)
                        faults.Add($"blitz {row.id} question {phase + 1}: {card} names \"{hit}\"");
            }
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
        Assert.Contains(LocalizationUtility.Get(button), LocalizationUtility.Get(tip), StringComparison.OrdinalIgnoreCase);
    }
}
