/*
 * Plays code-made clips on an Animator and checks the scale, colour and sorting order they leave
 * after set numbers of frames. The headless context steps 0.1 s a frame, so a 0.4 s clip is half
 * way after two frames and over after five. Each test sets a trigger, runs frames, then reads the
 * transforms and renderers directly. The clips of the first test play in turn on the same tree, so
 * each starts from what the one before it left.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Tests.Render;

public sealed class AnimatorMotionTests : IDisposable
{
    private readonly EngineContext _ctx = EngineContext.CreateHeadless(0.1f);

    public void Dispose() => _ctx.Dispose();

    private static SpriteRenderer Sprite(Transform parent, string name, float alpha)
    {
        var so = new SceneObject(name);
        so.Transform.SetParent(parent, false);
        var sr = so.AddComponent<SpriteRenderer>();
        sr.Color = Color.White.WithAlpha(alpha);
        return sr;
    }

    [Fact]
    public void TriggeredStatesGrowTheObjectFlashAChildAndFadeTheTree()
    {
        var root = new SceneObject("Card");
        root.Transform.LocalScale = new Vector3(2, 2, 1);
        var body = Sprite(root.Transform, "Body", 1);
        body.SortingOrder = 40;
        var light = Sprite(body.Transform, "Light", 0);
        var anim = root.AddComponent<Animator>();
        // The rest scale is 2 and the amount 0.5, so growth starts near 1. One frame later it must
        // still lie between 1.0 and 1.6.
        anim.AddState(new CodeClip("Start", CodeMotion.ScaleIn, 0.4f) { Amount = 0.5f });
        // The target is a path below the animator's object, so only the nested light is changed.
        anim.AddState(new CodeClip("Create", CodeMotion.Glow, 0.4f) { Amount = 0.8f, Target = "Body/Light" });
        anim.AddState(new CodeClip("Fade", CodeMotion.FadeOutAll, 0.4f));

        anim.SetTrigger("Start");
        _ctx.RunFrame();
        Assert.InRange(root.Transform.LocalScale.X, 1.0f, 1.6f);
        for (int i = 0; i < 4; i++) _ctx.RunFrame();
        Assert.Equal(new Vector3(2, 2, 1), root.Transform.LocalScale);

        anim.SetTrigger("Create");
        _ctx.RunFrame();
        _ctx.RunFrame();
        // half way: the light is at its peak, drawn just over the sprite it lights; the grown object is back at rest
        Assert.Equal(0.8f, light.Color.A, 3);
        // The body sorts at 40, so the glowing light is lifted to 41.
        Assert.Equal(41, light.SortingOrder);
        Assert.Equal(new Vector3(2, 2, 1), root.Transform.LocalScale);
        for (int i = 0; i < 3; i++) _ctx.RunFrame();
        Assert.Equal(0f, light.Color.A, 3);

        anim.SetTrigger("Fade");
        _ctx.RunFrame();
        _ctx.RunFrame();
        Assert.Equal(0.5f, body.Color.A, 3);
        // The light was already at alpha 0, and fading the whole tree must not bring it back.
        Assert.Equal(0f, light.Color.A, 3);
        for (int i = 0; i < 3; i++) _ctx.RunFrame();
        Assert.Equal(0f, body.Color.A, 3);
    }

    [Fact]
    public void AReusedAnimatorPutsAGrowingObjectBackAtRest()
    {
        var root = new SceneObject("Card");
        var anim = root.AddComponent<Animator>();
        anim.AddState(new CodeClip("Start", CodeMotion.ScaleIn, 1f) { Amount = 0.5f });
        anim.SetTrigger("Start");
        _ctx.RunFrame();
        Assert.True(root.Transform.LocalScale.X < 1);
        // The reset comes one frame into a ten-frame clip, so the scale must come from the
        // remembered rest value, not from the clip's end.
        anim.ResetTo(anim);
        Assert.Equal(Vector3.One, root.Transform.LocalScale);
        Assert.Null(anim.CurrentStateName);
    }
}
