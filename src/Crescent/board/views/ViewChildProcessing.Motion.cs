using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

// Small placement helpers the animation runners share: field-local positions, angles about the
// screen axis, scales and tints of a card's companions.
public partial class ViewChildProcessing
{
    protected static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    protected static float Lerp(float a, float b, float k) => a + (b - a) * k;

    protected static Vector2 Lerp(Vector2 a, Vector2 b, float k) => a + (b - a) * k;

    protected static bool Alive(Transform? t) => t != null && t.SceneObject.Alive;

    /// <summary>The card record bound to its object, or null when it does not exist or is not bound yet.</summary>
    protected static T? Bound<T>(T? v) where T : MoveView => v is { init: true, tr: not null } && v.tr.SceneObject.Alive ? v : null;

    protected static void SetPos(Transform? t, Vector2 p)
    {
        if (t != null) t.LocalPosition = new Vector3(p, 0);
    }

    protected static void SetPos(Transform? t, float x, float y)
    {
        if (t != null) t.LocalPosition = new Vector3(x, y, 0);
    }

    protected static void SetAngle(Transform? t, float angle)
    {
        if (t != null) t.LocalEulerAngles = new Vector3(0, 0, angle);
    }

    protected static float GetAngle(Transform t) => t.LocalEulerAngles.Z;

    protected static void SetScale(Transform? t, float x, float y)
    {
        if (t != null) t.LocalScale = new Vector3(x, y, 1);
    }

    protected static void Show(Transform? t)
    {
        if (t != null && t.SceneObject.Alive) t.SceneObject.SetActive(true);
    }

    /// <summary>The shadow at an offset from the card, turned as the card.</summary>
    protected static void PlaceShadow(Transform? shadow, Transform card, float dx, float dy)
    {
        if (shadow == null) return;
        var p = card.LocalPosition;
        shadow.LocalPosition = new Vector3(p.X + dx, p.Y + dy, 0);
        shadow.LocalEulerAngles = card.LocalEulerAngles;
    }

    protected static void Tint(SpriteRenderer?[] sprites, int count, float grey)
    {
        for (int i = 0; i < count; i++)
            if (sprites[i] is { } sr) sr.Color = new Color(grey, grey, grey, 1);
    }

    protected static void Fade(SpriteRenderer?[] sprites, int count, float alpha)
    {
        for (int i = 0; i < count; i++)
            if (sprites[i] is { } sr) sr.Color = sr.Color with { A = alpha };
    }

    /// <summary>Every sprite under an object, inactive ones included, into a fixed array; returns how many fit.</summary>
    protected static int CollectSprites(Transform t, SpriteRenderer?[] into, int start)
    {
        int n = start;
        var own = t.SceneObject.GetComponent<SpriteRenderer>();
        if (own != null && n < into.Length) into[n++] = own;
        for (int i = 0; i < t.ChildCount && n < into.Length; i++) n = CollectSprites(t.GetChild(i), into, n);
        return n;
    }

    /// <summary>Scale and angle for the card's modifier objects, its surprise cover and its tutorial frame.</summary>
    protected void SetCompanions(int card_id, float sx, float sy, float angle, bool turn)
    {
        var mods = GetCardModPool(card_id);
        for (int i = 0; i < mods.Count; i++)
        {
            var m = mods[i];
            if (!HasObject(m)) continue;
            m.tr!.LocalScale = new Vector3(sx, sy, 1);
            if (turn) m.tr.LocalEulerAngles = new Vector3(0, 0, angle);
        }
        var ch = GetChangerView(card_id);
        if (HasObject(ch)) ch!.tr!.LocalScale = new Vector3(sx, sy, 1);
        var tip = GetView(card_tips_table, card_id);
        if (HasObject(tip))
        {
            tip!.tr!.LocalScale = new Vector3(sx, sy, 1);
            if (turn) tip.tr.LocalEulerAngles = new Vector3(0, 0, angle);
        }
    }

    /// <summary>Scale for the card's companions, keeping their angles.</summary>
    protected void SetCompanionsScale(int card_id, float sx, float sy) => SetCompanions(card_id, sx, sy, 0, false);

    /// <summary>The card's modifier objects at the card's place, so they travel with it.</summary>
    protected void MoveCardMods(int card_id, Transform card)
    {
        var mods = GetCardModPool(card_id);
        for (int i = 0; i < mods.Count; i++)
        {
            var m = mods[i];
            if (!HasObject(m)) continue;
            m.tr!.LocalPosition = card.LocalPosition;
            m.tr.LocalEulerAngles = card.LocalEulerAngles;
        }
    }

    /// <summary>Where a card rests from now on, for the re-layout after a change of screen size.</summary>
    protected static void Rest(BaseCardView v, Vector2 p)
    {
        v.init_x = p.X;
        v.init_y = p.Y;
    }

    protected void PostSound(WwiseName name) => soundMgr?.SendWwiseEvent(name, 0);

    protected void SingleSound(WwiseName name, float life) => soundMgr?.StartWwiseSingleEvent(name, life, 0);
}
