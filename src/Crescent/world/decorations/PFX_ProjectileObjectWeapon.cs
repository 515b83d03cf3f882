using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Physics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>
/// The aiming shared by the pointer-aimed shooters: a camera ray through the pointer; only when it meets
/// a collider does the shooter turn to the hit point, take the primary button's press and release, and count
/// time towards its next shot.
/// </summary>
public abstract class PointerAimedShooter : Behaviour
{
    public float FireRate = 0.15f;
    public bool _isButtonHold;
    public float _time;

    /// <summary>Turns the object so its forward (local +x) points at a world point.</summary>
    public void LookAt(Vector2 point)
    {
        var p = Transform.Position;
        var d = point - new Vector2(p.X, p.Y);
        if (d.LengthSquared() < 1e-12f) return;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
    }

    /// <summary>What the ray from the main camera through the pointer meets.</summary>
    public static bool PointerHit(out RaycastHit2D hit)
    {
        hit = default;
        var context = EngineContext.CurrentOrNull;
        var cam = Camera.Main;
        if (context == null || cam == null) return false;
        var input = context.Input;
        // the pointer is in surface pixels from the top; the camera's screen points count from the bottom
        var screen = new Vector3(input.PointerPosition.X, input.SurfaceHeight - input.PointerPosition.Y, 0);
        var world = cam.ScreenToWorldPoint(screen);
        return Physics2D.Of(context).GetRayIntersection(new Vector2(world.X, world.Y), out hit);
    }

    protected override void LateUpdate()
    {
        if (!PointerHit(out var hit)) return;
        LookAt(hit.Point);
        var input = EngineContext.Current.Input;
        if (input.GetMouseButtonDown(MouseButtonLeft)) _isButtonHold = true;
        if (input.GetMouseButtonUp(MouseButtonLeft)) _isButtonHold = false;
        _time += EngineContext.Current.Clock.DeltaTime;
        if (!_isButtonHold || _time < FireRate) return;
        Fire();
        _time = 0;
    }

    private const int MouseButtonLeft = Crescent.Engine.Platform.MouseButton.Left;

    protected abstract void Fire();
}

/// <summary>Shoots copies of a projectile template with a muzzle flash towards where the pointer aims.</summary>
public class PFX_ProjectileObjectWeapon : PointerAimedShooter
{
    public float Speed = 15f;
    public float ImpactOffset = 0.15f;
    public SceneObject? FlashFX;
    public SceneObject? ProjectileFX;
    public SceneObject? ImpactFX;
    public float DestroyDelay = 3f;
    public float FlashFXDestroyDelay = 2f;
    public float ImpactFXDestroyDelay = 2f;

    protected override void Fire()
    {
        var t = Transform;
        if (FlashFX != null)
        {
            var flash = Instantiate(FlashFX, t.Position, t.Rotation);
            flash.Transform.LocalScale = t.LocalScale;
            Destroy(flash, FlashFXDestroyDelay);
        }
        if (ProjectileFX == null) return;
        var copy = Instantiate(ProjectileFX, t.Position, t.Rotation);
        copy.Transform.Rotation = t.Rotation;
        if (copy.GetComponent<PFX_ProjectileObject>() is { } p)
        {
            p.Speed = Speed;
            p.ImpactFX = ImpactFX;
            p.ImpactFXDestroyDelay = ImpactFXDestroyDelay;
            p.ImpactOffset = ImpactOffset;
        }
        copy.Transform.LocalScale = t.LocalScale;
        foreach (var trail in copy.GetComponentsInChildren<TrailRenderer>(true)) trail.WidthMultiplier *= t.LocalScale.X;
        Destroy(copy, DestroyDelay);
    }
}

/// <summary>Emits one particle from each of its systems towards where the pointer aims.</summary>
public class PFX_ProjectileParticlesWeapon : PointerAimedShooter
{
    public List<ParticleSystem> ParticleSystems = new();

    protected override void Fire()
    {
        for (int i = 0; i < ParticleSystems.Count; i++) ParticleSystems[i]?.Emit(1);
    }
}
