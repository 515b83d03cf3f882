/// <summary>
/// Checks the level plan without playing it: the card positions of its layouts, and the order in
/// which its mechanics first appear.
/// </summary>
public class LevelShapesTests
{
    public static TheoryData<string, int> Layouts()
    {
        var data = new TheoryData<string, int>();
        // Levels may share a shape and size, so Distinct makes each pair one test case.
        foreach (var (shape, size) in Enumerable.Range(1, LevelDesign.LevelCount).Select(LevelDesign.GetLayout).Distinct()) data.Add(shape, size);
        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_planned_layout_fits_the_field_and_no_two_cards_of_a_layer_touch(string shape, int size)
    {
        var field = new GameFieldInfo();
        field.Init(GameFieldInfo.DefaultCardWidth, GameFieldInfo.DefaultCardHeight, GameFieldInfo.DefaultCamSize);
        field.GetFieldBounds(out float l, out float r, out float t, out float b);
        var slots = LevelShapes.Build(shape, size);
        // Slots hold card centres, so half a card is added on each side to test the edges against
        // the field.
        float hw = GameFieldInfo.DefaultCardWidth / 2, hh = GameFieldInfo.DefaultCardHeight / 2;
        Assert.All(slots, s => Assert.True(s.X - hw >= l && s.X + hw <= r && s.Y + hh <= t && s.Y - hh >= b, $"{shape} {size}: ({s.X}, {s.Y}) is off the field"));
        // Two cards overlap only if they are closer than a full card on both axes. The comparison
        // is strict, so edges that just meet pass, and cards of different depth may cover each
        // other.
        for (int i = 0; i < slots.Count; i++)
            for (int j = i + 1; j < slots.Count; j++)
                if (slots[i].Depth == slots[j].Depth)
                    Assert.False(MathF.Abs(slots[i].X - slots[j].X) < 2 * hw && MathF.Abs(slots[i].Y - slots[j].Y) < 2 * hh, $"{shape} {size}: cards {i} and {j} overlap");
    }

    [Fact]
    public void Each_mechanic_is_introduced_in_order_and_every_later_level_mixes_only_known_ones()
    {
        string[] order = ["ice", "curtain", "bomb", "raice", "bcolor", "pair", "bsuit", "surprice"];
        var seen = new List<string>();
        for (int n = 1; n <= LevelDesign.LevelCount; n++)
            foreach (var m in LevelDesign.GetMechanics(n))
            {
                if (seen.Contains(m)) continue;
                // A mechanic not seen before must be alone in its level, so a level that mixes
                // several can hold only known ones.
                Assert.True(LevelDesign.GetMechanics(n).Length == 1, $"level {n} introduces {m} together with another mechanic");
                seen.Add(m);
            }
        Assert.Equal(order, seen);
        Assert.All(Enumerable.Range(1, LevelDesign.EasyLevels), n => Assert.Empty(LevelDesign.GetMechanics(n)));
    }
}
