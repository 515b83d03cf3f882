/*
 * Checks that the kept list of empty face-up cards gives the same game as a full scan of the
 * field. One theory plays each level on two bot runners with equal seeds, one of them switched to
 * scanning, and compares results, random state and the dealt cards. The other edits cells by hand
 * after a deal and compares empty_ups with a scan written here. The log level is global, so it is
 * silenced for each case and put back in Dispose.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

// The first ranks go to the face-up cards without one, picked from a list kept across the deal instead of a
// scan per card: every shipped level and every reserve layout with its modifiers must deal and play the same.
[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public sealed class EmptyUpCardsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the level from before the
    /// constructor silences logging.
    /// </summary>
    private readonly LogLevel _level = CDebug.GetLogLevel();

    public EmptyUpCardsTests() => CDebug.SetLogLevel(LogLevel.nolog);

    public void Dispose() => CDebug.SetLogLevel(_level);

    private static readonly uint[] Seeds = [1, 5, 4242];

    /// <summary>
    /// The cases are plain strings that Load takes apart again: the last word is the number and the
    /// first picks the source. Shipped levels count from 1, reserve layouts from 0.
    /// </summary>
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        for (int n = 1; n <= LevelDesign.LevelCount; n++) data.Add("shipped " + n);
        for (int layout = 0; layout < ReserveLevels.Count; layout++)
        {
            data.Add("dressed " + layout);
            data.Add("fully dressed " + layout);
        }
        return data;
    }

    private static GameWrapData Load(string name)
    {
        var parts = name.Split(' ');
        int n = int.Parse(parts[^1]);
        // "fully dressed 4" splits into three words, so its first word is "fully" and it lands in
        // the default arm.
        return parts[0] switch
        {
            "shipped" => LevelFileReader.Load(Path.Combine(ShippedContent.Root, "Levels", LevelFiles.GetLevelName(n) + ".json"), out _)!,
            "dressed" => PlayFingerprintTests.Dressed(n),
            _ => PlayFingerprintTests.FullyDressed(n),
        };
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheKeptListDealsAndPlaysAsTheScan(string name)
    {
        var level = Load(name);
        foreach (bool boosters in new[] { true, false })
            foreach (uint seed in Seeds)
            {
                // Each runner owns its field and random state; sharing one would let the first
                // play shift the draws of the second.
                var kept = new BotRunner(seed, boosters: boosters);
                var scan = new BotRunner(seed, boosters: boosters);
                scan.Field.EmptyUpsByScan = true;
                // twice on one runner: the second deal starts from what the first play left
                for (int run = 0; run < 2; run++)
                {
                    var a = kept.Play(level);
                    var b = scan.Play(level);
                    Assert.Equal(b, a);
                    // Equal results could still hide an extra or missing random draw, which would
                    // make the next deal differ. Comparing the state catches that.
                    Assert.Equal(scan.Field.random.State, kept.Field.random.State);
                }
                // The plays compare only outcomes, so fresh runners deal once more and the cards
                // themselves are compared.
                var dealtKept = Deal(level, seed, boosters, byScan: false);
                var dealtScan = Deal(level, seed, boosters, byScan: true);
                Assert.Equal(dealtScan, dealtKept);
            }
    }

    // the cards as the deal left them, and the random state after it
    private static string Deal(GameWrapData level, uint seed, bool boosters, bool byScan)
    {
        var runner = new BotRunner(seed, boosters: boosters);
        runner.Field.EmptyUpsByScan = byScan;
        var config = LevelCheckConfig.Bot();
        if (!boosters)
        {
            config.undo_enabled = config.wild_enabled = config.extra_enabled = false;
            config.total_level_extra = 0;
        }
        var field = runner.Field;
        // The config and the booster switch are set before CreateField, which deals with them.
        field.SetConfig(config);
        field.SetBotNoBoosters(!boosters);
        field.CreateField(level, FieldMode.play);
        var text = new System.Text.StringBuilder();
        // Cells are written in Live order, so a difference in order fails as well as one in rank,
        // suit, face or modifier.
        foreach (var c in field.cardarr.Live)
            text.Append(c.card_id).Append(':').Append(c.card).Append('/').Append(c.suit).Append('/').Append(c.is_up).Append('/').Append(c.modifier).Append(' ');
        return text.Append(field.random.State).ToString();
    }

    public static TheoryData<string> Changes() => new() { "none", "rank kept", "other rank", "turned up", "colour ice", "to deck" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheListFollowsThePickedCardAndRescansOnAnyOtherChange(string change)
    {
        var field = new GameFieldInfo(new XorShiftRandom(3));
        field.SetConfig(LevelCheckConfig.Bot());
        field.CreateField(ReserveLevels.Get(3), FieldMode.play);
        // The same conditions as Scan but for the missing rank, so clearing the rank of one of
        // these cards is enough to put it in the list.
        var ups = field.cardarr.Live.ToArray().Where(c => c.is_up && field.IsFieldCard(c) && !GameFieldInfo.IsColorIceMod(c.modifier)).ToArray();
        var covered = field.cardarr.Live.ToArray().First(c => !c.is_up && field.IsFieldCard(c));
        // The first two are emptied below and the third is left for the "other rank" case.
        Assert.True(ups.Length >= 3);
        CardType rank = ups[0].card;
        ups[0].card = ups[1].card = CardType.none;
        covered.card = CardType.none;
        // Reading the list here matters: it is built before the edits, so the second read has to
        // cope with something already kept.
        Assert.Equal(Scan(field), field.empty_ups.Current().ToArray());

        var picked = ups[0];
        // In the "rank kept" case the picked card stays empty, so Dealt must not drop it merely
        // because it was named.
        if (change != "rank kept") picked.card = rank;
        // These edits touch cards other than the picked one. "other rank" and "turned up" must add
        // a card to the list; "colour ice" and "to deck" must take ups[1] out.
        switch (change)
        {
            case "other rank": ups[2].card = CardType.none; break;
            case "turned up": covered.is_up = true; break;
            case "colour ice": ups[1].modifier = CardModifier.color_ice; break;
            case "to deck": ups[1].place = StartCardPlace.add_deck; break;
        }
        // Called after the edits, as the list has to compare the field as it now stands with what
        // it kept.
        field.empty_ups.Dealt(picked);
        Assert.Equal(Scan(field), field.empty_ups.Current().ToArray());
    }

    /// <summary>
    /// The reference answer, worked out afresh from the cells. It keeps Live order, so the kept
    /// list must agree on order too.
    /// </summary>
    private static Cell[] Scan(GameFieldInfo field)
        => field.cardarr.Live.ToArray().Where(c => c.is_up && c.card == CardType.none && field.IsFieldCard(c) && !GameFieldInfo.IsColorIceMod(c.modifier)).ToArray();
}
