/*
 * Follows level records from JSON text into a field and back out through GetData, and pins which
 * texts LevelJson.Parse refuses. A refused level is null rather than an exception, and CreateField
 * turns null into the small empty field. Edit mode is used where record values must survive
 * unchanged, play mode where ranks get dealt. The remaining tests fix the shape of the reserve
 * layouts and the mapping between level numbers and file names.
 */
using static FieldFixture;

public class LevelDataTests
{
    /// <summary>
    /// Entries come out in a fixed order: two field cards, the hand card, then 15 deck cards. Deck
    /// depths run from 21 down to 7, that is 21 minus the slot.
    /// </summary>
    [Fact]
    public void TheEmptyFieldGivesEighteenEntries()
    {
        var field = Model();
        field.CreateEmptyField();
        var data = field.GetData();
        Assert.Equal(18, data.carr.Length);
        Assert.Equal(Enumerable.Range(1, 18), data.carr.Select(c => c.id));
        Assert.Equal(1, data.carr[2].pl);
        Assert.All(data.carr.Skip(3), c => Assert.Equal(2, c.pl));
        Assert.Equal(Enumerable.Range(7, 15).Reverse(), data.carr.Skip(3).Select(c => c.d));
        Assert.Equal(-672, data.carr[2].y);
        Assert.Equal((175f, 255f, 800f), (data.cw, data.ch, data.cs));
    }

    /// <summary>
    /// A null record is a legal input and yields a playable field with the same 2 field cards, 15
    /// deck cards and hand card.
    /// </summary>
    [Fact]
    public void NoRecordBuildsTheEmptyField()
    {
        var field = Model();
        field.CreateField(null, FieldMode.play);
        Assert.Equal(2, field.GetFieldCardCount());
        Assert.Equal(15, field.GetDeckCardCount());
        Assert.NotNull(field.GetUpHandCard());
    }

    [Fact]
    public void TheLevelFileRoundTripsThroughGetData()
    {
        var level = LevelJson.Parse(ReserveLevels.GetText(2), "test")!;
        var field = Model();
        field.CreateField(level, FieldMode.edit);
        var data = field.GetData();
        var text = LevelJson.ToJson(data);
        var again = Model();
        again.CreateField(LevelJson.Parse(text, "again"), FieldMode.edit);
        // The first export is the baseline, not the level's own text, so the export may differ
        // from the file as long as a second pass repeats it.
        Assert.Equal(text, LevelJson.ToJson(again.GetData()));
        // Pairs are sorted by id because the export need not keep the order of the level.
        Assert.Equal(level.carr.Select(c => (c.id, c.pl)).OrderBy(c => c.id), data.carr.Select(c => (c.id, c.pl)).OrderBy(c => c.id));
        var first = data.carr.Single(c => c.id == 1);
        Assert.Equal((level.carr[0].x, level.carr[0].y, level.carr[0].d), (first.x, first.y, first.d));
    }

    /// <summary>
    /// The tap may play a field card or draw from the deck. Either way the export must show the
    /// current hand card as it is now, with its dealt rank, where a reserve layout has 0.
    /// </summary>
    [Fact]
    public void PlayedRanksAndPositionsAreWhatGetDataRecords()
    {
        var field = Play(ReserveLevels.Get(0), 5);
        field.OnCardTap(PlayPolicy.ChooseTap(field));
        var data = field.GetData();
        var hand = field.GetUpHandCard()!;
        var entry = data.carr.Single(c => c.id == hand.card_id);
        Assert.Equal(((int)hand.card, (int)hand.suit, hand.x, hand.y), (entry.c, entry.s, entry.x, entry.y));
        Assert.NotEqual(0, entry.c);
    }

    /// <summary>
    /// A missing tarr stays null in the parsed record but is written as an empty list, and the
    /// field turns it into an empty array.
    /// </summary>
    [Fact]
    public void ARecordWithoutTutorialStepsBuildsWithNone()
    {
        var level = LevelJson.Parse("""{"cw":175,"carr":[{"id":1,"x":0,"y":0},{"id":2,"pl":1,"y":-672}]}""", "t")!;
        Assert.Null(level.tarr);
        Assert.Contains("\"tarr\":[]", LevelJson.ToJson(level));
        var field = Play(level);
        Assert.Empty(field.GetTipsArr());
        // GetData hands out the field's own tips array and not a copy, so a change made through
        // one is seen by the other.
        Assert.Same(field.GetTipsArr(), field.GetData().tarr);
    }

    /// <summary>
    /// C# enum casts accept undefined numbers, so suit 9, type 77 and modifier -2 pass into the
    /// cell and back out unchanged. Code that switches on these enums must cope with such values.
    /// </summary>
    [Fact]
    public void UnknownKeysAreIgnoredAndOutOfRangeValuesAreKept()
    {
        var level = LevelJson.Parse("""{"udc":3,"udcto":[1],"carr":[{"id":4,"s":9,"c":77,"m":-2,"mo":2,"zz":1}]}""", "t")!;
        var field = Model();
        field.CreateField(level, FieldMode.edit);
        var card = Cell(field, 4);
        Assert.Equal((SuitType)9, card.suit);
        Assert.Equal((CardType)77, card.card);
        Assert.Equal((CardModifier)(-2), card.modifier);
        Assert.False(card.is_open && card.modifier == CardModifier.curtain);
        Assert.Equal((9, 77, -2), (field.GetData().carr[0].s, field.GetData().carr[0].c, field.GetData().carr[0].m));
    }

    /// <summary>
    /// Several cases sit just past a limit: id 0 and 65536, depth 10001, position 100001. Duplicate
    /// ids are refused because cards are looked up by id. The depth -2147483648 has no positive
    /// counterpart in an int, so a range check by absolute value would fail on it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"carr":[{"id":1},{"id":1}]}""")]
    [InlineData("""{"carr":[null]}""")]
    [InlineData("""{"carr":"cards"}""")]
    [InlineData("[1,2]")]
    [InlineData("""{"carr":[{"id":0}]}""")]
    [InlineData("""{"carr":[{"id":-3}]}""")]
    [InlineData("""{"carr":[{"id":65536}]}""")]
    [InlineData("""{"carr":[{"id":1,"d":10001}]}""")]
    [InlineData("""{"carr":[{"id":1,"d":-2147483648}]}""")]
    [InlineData("""{"carr":[{"id":1,"x":100001}]}""")]
    [InlineData("""{"carr":[{"id":1,"y":-1e9}]}""")]
    [InlineData("""{"cw":1e6,"carr":[]}""")]
    [InlineData("""{"cs":-100001,"carr":[]}""")]
    public void UnreadableOrUnsafeLevelsDoNotLoad(string text) => Assert.Null(LevelJson.Parse(text, "bad"));

    /// <summary>
    /// The layout has 50 cards, so the upper case uses ids 65475 to 65524 and leaves 11 free below
    /// the limit for cards added in play.
    /// </summary>
    [Theory]
    [InlineData(4096)]
    [InlineData(65_535 - 60)]
    public void LevelsAtTheBoundsLoadAndPlayThrough(int first_id)
    {
        // a reserve layout with its ids moved up and its depths at the edges of the range
        var text = LevelJson.ToJson(ReserveLevels.Get(3));
        var level = LevelJson.Parse(text, "bounds")!;
        for (int i = 0; i < level.carr.Length; i++)
        {
            level.carr[i].id = first_id + i;
            // Reserve depths go from 0 to 5 at most, so the shifted ones stay within 10000 on
            // either side, at 9995 and -9990 at the extremes.
            if (level.carr[i].pl == (int)StartCardPlace.field) level.carr[i].d += i % 2 == 0 ? 9_990 : -9_990;
        }
        // Parsing the edited record proves that it is within the limits before it is played.
        Assert.NotNull(LevelJson.Parse(LevelJson.ToJson(level), "bounds"));
        var field = new GameFieldInfo(new Crescent.Engine.Ecs.XorShiftRandom(3));
        field.SetConfig(LevelCheckConfig.Bot());
        field.CreateField(level, FieldMode.play);
        var result = BotResult.wait_field_active;
        // Winning is not required: running out of taps is also a proper end. MaxSteps keeps a
        // stuck game from looping forever, and the final assert then fails with the last result.
        for (int step = 0; step < BotRunner.MaxSteps && result is not (BotResult.game_complete or BotResult.tap_count_error); step++)
        {
            field.OnUpdate(0);
            result = field.OnBotCardTap();
        }
        Assert.True(result is BotResult.game_complete or BotResult.tap_count_error, result.ToString());
    }

    /// <summary>
    /// The limit of 300 is inclusive. Entries with nothing but an id are enough to load, since the
    /// other keys are optional.
    /// </summary>
    [Fact]
    public void MoreThanThreeHundredCardsDoNotLoad()
    {
        var cards = string.Join(",", Enumerable.Range(1, 301).Select(i => $"{{\"id\":{i}}}"));
        Assert.Null(LevelJson.Parse("{\"carr\":[" + cards + "]}", "big"));
        var ok = string.Join(",", Enumerable.Range(1, 300).Select(i => $"{{\"id\":{i}}}"));
        Assert.NotNull(LevelJson.Parse("{\"carr\":[" + ok + "]}", "full"));
    }

    /// <summary>
    /// Layouts carry no suits, ranks or modifiers, so those have to come from the deal. Hand and
    /// deck entries have depth 0 in the record, and field depths start at 0 and reach 4 or 5.
    /// </summary>
    [Theory]
    [InlineData(0, 34, 16)]
    [InlineData(1, 30, 15)]
    [InlineData(2, 30, 16)]
    [InlineData(3, 33, 16)]
    [InlineData(4, 33, 16)]
    public void ReserveLayoutsHaveTheirCardCountsAndDepths(int index, int field, int deck)
    {
        var level = ReserveLevels.Get(index);
        Assert.Equal(field, level.carr.Count(c => c.pl == 0));
        Assert.Equal(1, level.carr.Count(c => c.pl == 1));
        Assert.Equal(deck, level.carr.Count(c => c.pl == 2));
        Assert.All(level.carr, c => Assert.Equal((0, 0, 0), (c.s, c.c, c.m)));
        Assert.All(level.carr.Where(c => c.pl != 0), c => Assert.Equal(0, c.d));
        Assert.Equal(0, level.carr.Where(c => c.pl == 0).Min(c => c.d));
        Assert.InRange(level.carr.Where(c => c.pl == 0).Max(c => c.d), 4, 5);
        Assert.Equal((175f, 255f, 800f), (level.cw, level.ch, level.cs));
        Assert.Empty(level.tarr!);
    }

    /// <summary>
    /// Four digits is a minimum width, so 12345 keeps its five. The path has no file extension.
    /// </summary>
    [Theory]
    [InlineData(7, "gl_0007", "Levels/gl_0007")]
    [InlineData(123, "gl_0123", "Levels/gl_0123")]
    [InlineData(12345, "gl_12345", "Levels/gl_12345")]
    public void LevelNamesPadToFourDigits(int number, string name, string path)
    {
        Assert.Equal(name, LevelFiles.GetLevelName(number));
        Assert.Equal(path, LevelFiles.GetLevelPath(number));
    }

    /// <summary>
    /// Text after the digits is ignored, so the backup name still gives 7. Zero is not a level
    /// number and returns -1, as do a wrong prefix, a missing number and null.
    /// </summary>
    [Theory]
    [InlineData("gl_0042", 42)]
    [InlineData("gl_12345", 12345)]
    [InlineData("gl_0007_backup", 7)]
    [InlineData("gl_0000", -1)]
    [InlineData("level_5", -1)]
    [InlineData("gl_x1", -1)]
    [InlineData(null, -1)]
    public void LevelNumbersComeBackFromNames(string? name, int number)
        => Assert.Equal(number, LevelFiles.GetLevelIndexByName(name));
}
