using System;
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>
/// Sweeps a band of light across a sprite: the band's parameters go into the sprite's extra vertex
/// channels, which the shine material's band (<see cref="CrescentShineBand"/>) draws from.
/// </summary>
public class FXSpriteShiny : Behaviour
{
    public const string MaterialPath = "Field/Card/FXShinyMaterial";
    public const string ShaderName = "Crescent/Shiny";

    public Sprite? sprite;
    public SpriteRenderer? spriteRenderer;
    public Material? material;
    public Vector2 min, max;
    private float x = -1f, y = -1f, shineLocation = 0.5f, shineWidth = 0.2f, shinePower = 0.5f;
    public FXEffectPlayer? m_Player;

    public FXEffectPlayer Player => m_Player ??= new FXEffectPlayer { duration = 1f };

    public float X { get => x; set => Set(ref x, Math.Clamp(value, -1f, 1f), 4); }
    public float Y { get => y; set => Set(ref y, Math.Clamp(value, -1f, 1f), 4); }
    public float ShineLocation { get => shineLocation; set => Set(ref shineLocation, Math.Clamp(value, 0f, 1f), 3); }
    public float ShineWidth { get => shineWidth; set => Set(ref shineWidth, Math.Clamp(value, 0f, 1f), 2); }
    public float ShinePower { get => shinePower; set => Set(ref shinePower, Math.Clamp(value, 0f, 1f), 2); }

    /// <summary>How many times a channel was rewritten (a same value writes nothing).</summary>
    public int writes;

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private void Set(ref float field, float value, int channel)
    {
        if (Approximately(field, value)) return;
        field = value;
        WriteChannel(channel);
    }

    public void Play(bool reset) => Player.Play(reset);

    public void Stop(bool reset) => Player.Stop(reset);

    private Action<float>? _sweep;

    protected override void OnEnable()
    {
        UpdateEffect();
        Player.OnEnable(_sweep ??= t => ShineLocation = t);
    }

    // a copy gets a timer of its own: sharing one would step it once per copy each frame
    protected override Crescent.Engine.Scene.Component Clone()
    {
        var copy = (FXSpriteShiny)base.Clone();
        copy.m_Player = m_Player?.CopySetup();
        copy._sweep = null;
        return copy;
    }

    /// <summary>Back to the settings of <paramref name="setup"/> (a template), for an object used again; takes effect when enabled.</summary>
    public void ResetTo(FXSpriteShiny setup)
    {
        Player.OnDisable();
        m_Player = setup.m_Player?.CopySetup();
        x = setup.x;
        y = setup.y;
        shineLocation = setup.shineLocation;
        shineWidth = setup.shineWidth;
        shinePower = setup.shinePower;
        writes = setup.writes;
    }

    protected override void OnDisable() => Player.OnDisable();

    protected override void Update()
    {
        var actions = Player.updateActions;
        if (actions == null) return;
        for (int i = 0; i < actions.Count; i++) actions[i]();
    }

    /// <summary>Finds the renderer and its sprite, gives a default material the shine one, and writes every channel.</summary>
    public void UpdateEffect()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (spriteRenderer == null) return;
        sprite ??= spriteRenderer.Sprite;
        material ??= ShineMaterial();
        var shared = spriteRenderer.Material;
        if (shared == null || shared.Name == "Sprites-Default" || shared.Shader == "Sprites/Default") spriteRenderer.Material = material;
        if (GetComponent<CrescentShineBand>() == null) SceneObject.AddComponent<CrescentShineBand>();
        for (int c = 1; c <= 4; c++) WriteChannel(c);
    }

    /// <summary>The shine material of the card resources, one for every shining sprite.</summary>
    public static readonly Material Shared = new("FXShinyMaterial", ShaderName);

    public static Material ShineMaterial() => Shared;

    public void WriteChannel(int channel)
    {
        if (sprite == null) return;
        writes++;
        var streams = SpriteVertexStreams.Of(sprite);
        switch (channel)
        {
            case 1:
                var uv = sprite.Uv;
                if (uv.Length == 0) return;
                min = uv[0];
                max = uv[0];
                foreach (var v in uv)
                {
                    min = Vector2.Min(min, v);
                    max = Vector2.Max(max, v);
                }
                var size = max - min;
                for (int i = 0; i < uv.Length; i++)
                    streams[1][i] = new Vector2(size.X > 0 ? (uv[i].X - min.X) / size.X : 0f, 1f - (size.Y > 0 ? (uv[i].Y - min.Y) / size.Y : 0f));
                break;
            case 2: streams.Fill(2, new Vector2(shineWidth, shinePower)); break;
            case 3: streams.Fill(3, new Vector2(shineLocation * 2f - 1f, 0f)); break;
            case 4: streams.Fill(4, new Vector2(x, y)); break;
        }
    }
}
