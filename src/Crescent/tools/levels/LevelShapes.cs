using System.Numerics;

/// <summary>One field place of a layout: its centre and its layer (higher layers lie on top).</summary>
public readonly record struct ShapeSlot(float X, float Y, int Depth);

/// <summary>
/// The field layouts the shipped levels are built from. Cards of one layer sit a little more than a
/// card apart, so they never touch; each layer above is shifted by half a card and covers two below.
/// </summary>
public static class LevelShapes
{
    public const float Step = 180f;
    public const float Rise = 85f;
    public const float Bottom = -200f;

    public static readonly string[] Names = ["pyramid", "twin", "wall", "diamond", "bridge", "stairs"];

    /// <summary>The slots of a named layout; size grows it (1 is the smallest).</summary>
    public static List<ShapeSlot> Build(string name, int size) => name switch
    {
        "pyramid" => Pyramid(0, 3 + size),
        "twin" => Twin(2 + size),
        "wall" => Wall(5 + size, 3 + Math.Min(size, 2)),
        "diamond" => Diamond(2 + size),
        "bridge" => Bridge(4 + size),
        "stairs" => Stairs(3 + size),
        _ => throw new ArgumentException("unknown layout " + name, nameof(name)),
    };

    /// <summary>Rows narrowing by one card from a base of the given width.</summary>
    public static List<ShapeSlot> Pyramid(float centre, int width)
    {
        var slots = new List<ShapeSlot>();
        for (int row = 0; row < width; row++)
        {
            int count = width - row;
            for (int i = 0; i < count; i++)
                slots.Add(new ShapeSlot(centre + (i - (count - 1) / 2f) * Step, Bottom + row * Rise, row));
        }
        return slots;
    }

    public static List<ShapeSlot> Twin(int width)
    {
        float half = (width - 1) * Step / 2f + Step;
        var slots = Pyramid(-half, width);
        slots.AddRange(Pyramid(half, width));
        return slots;
    }

    /// <summary>Full rows of alternating width, like a brick wall.</summary>
    public static List<ShapeSlot> Wall(int width, int rows)
    {
        var slots = new List<ShapeSlot>();
        for (int row = 0; row < rows; row++)
        {
            int count = row % 2 == 0 ? width : width - 1;
            for (int i = 0; i < count; i++)
                slots.Add(new ShapeSlot((i - (count - 1) / 2f) * Step, Bottom + row * Rise, row));
        }
        return slots;
    }

    /// <summary>Rows widening to the middle and narrowing again.</summary>
    public static List<ShapeSlot> Diamond(int half)
    {
        var slots = new List<ShapeSlot>();
        int rows = half * 2 - 1;
        for (int row = 0; row < rows; row++)
        {
            int count = row < half ? half + row : half + rows - 1 - row;
            count = Math.Max(count - 1, 1);
            for (int i = 0; i < count; i++)
                slots.Add(new ShapeSlot((i - (count - 1) / 2f) * Step, Bottom + row * Rise, row));
        }
        return slots;
    }

    /// <summary>Two towers joined by a span on top.</summary>
    public static List<ShapeSlot> Bridge(int height)
    {
        var slots = new List<ShapeSlot>();
        float[] towers = [-3 * Step, 3 * Step];
        for (int row = 0; row < height; row++)
            foreach (float t in towers)
            {
                float shift = row % 2 == 0 ? 0 : Step / 2;
                slots.Add(new ShapeSlot(t - Step / 2 + shift, Bottom + row * Rise, row));
                slots.Add(new ShapeSlot(t + Step / 2 + shift, Bottom + row * Rise, row));
            }
        int top = height;
        for (int i = -3; i <= 3; i++) slots.Add(new ShapeSlot(i * Step, Bottom + top * Rise, top));
        return slots;
    }

    /// <summary>Columns climbing from left to right.</summary>
    public static List<ShapeSlot> Stairs(int columns)
    {
        var slots = new List<ShapeSlot>();
        float left = -(columns - 1) * Step / 2f;
        for (int c = 0; c < columns; c++)
            for (int row = 0; row <= c && row < 5; row++)
                slots.Add(new ShapeSlot(left + c * Step + (row % 2) * Step / 2, Bottom + row * Rise, row));
        return slots;
    }

    /// <summary>Slots sorted with the top layers first, so reachable places are picked first for bonus modifiers.</summary>
    public static IEnumerable<int> TopFirst(List<ShapeSlot> slots) =>
        Enumerable.Range(0, slots.Count).OrderByDescending(i => slots[i].Depth).ThenBy(i => MathF.Abs(slots[i].X));

    public static Vector2 Centre(ShapeSlot slot) => new(slot.X, slot.Y);
}
