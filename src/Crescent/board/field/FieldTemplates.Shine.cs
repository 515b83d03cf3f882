using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

public static partial class FieldTemplates
{
    /// <summary>The light that sweeps across the field's wild and jackpot cards: once a second, then a pause.</summary>
    public const float ShineDuration = 0.9f, ShineLoopDelay = 3.6f, ShineFirstDelay = 0.6f;

    /// <summary>Seconds of the bonus flights' animator states, matched to the runners' phases.</summary>
    public const float PlusStartTime = 0.3f, PlusCreateTime = 0.3f, PlusFadeTime = 0.4f;
    public const float WildStartTime = 0.4f, WildCreateTime = 0.5f, WildFadeTime = 0.8f;

    private static SceneObject BuildWild()
    {
        var root = WithBody("Wild", "Wild", 0);
        var body = root.Transform.Find("Body")!.SceneObject.GetComponent<SpriteRenderer>()!;
        Shine(body);
        FlightStates(root, body, WildStartTime, WildCreateTime, WildFadeTime);
        return root;
    }

    private static SceneObject BuildJackPot()
    {
        var root = WithBody("JackPot", "JackPot", 0);
        Shine(root.Transform.Find("Body")!.SceneObject.GetComponent<SpriteRenderer>()!);
        return root;
    }

    /// <summary>A looping sweep of light on a sprite, with the band that draws it.</summary>
    private static void Shine(SpriteRenderer sprite)
    {
        var so = sprite.SceneObject;
        so.AddComponent<CrescentShineBand>();
        var shine = so.AddComponent<FXSpriteShiny>();
        shine.ShineWidth = 0.22f;
        shine.ShinePower = 0.55f;
        shine.ShineLocation = 0f;
        var p = shine.Player;
        p.play = true;
        p.loop = true;
        p.duration = ShineDuration;
        p.loopDelay = ShineLoopDelay;
        p.initialPlayDelay = ShineFirstDelay;
    }

    /// <summary>
    /// The animator of a bonus card's flight: "Start" grows it in, "Create" flashes a light frame round the
    /// card as it deals, "Fade" fades the whole card out as it leaves.
    /// </summary>
    private static void FlightStates(SceneObject root, SpriteRenderer body, float start, float create, float fade)
    {
        var glow = Sprite(body.Transform, "Glow", "Select", body.SortingOrder + 1, Vector2.Zero, 1f);
        glow.Color = new Color(1f, 0.93f, 0.6f, 0f);
        var anim = root.AddComponent<Animator>();
        anim.AddState(new CodeClip("Start", CodeMotion.ScaleIn, start) { Amount = 0.6f });
        anim.AddState(new CodeClip("Create", CodeMotion.Glow, create) { Amount = 0.85f, Target = "Body/Glow" });
        anim.AddState(new CodeClip("Fade", CodeMotion.FadeOutAll, fade));
    }
}
