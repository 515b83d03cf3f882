using System.Numerics;
using Crescent.Engine.Physics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>
/// A projectile that flies along its forward direction (its local +x in the plane) at each physics step
/// and, on hitting anything but another projectile, shows its impact, lets its trailing particles fade
/// out on their own and is gone.
/// </summary>
public class PFX_ProjectileObject : PhysicsBehaviour
{
    public ParticleSystem? FXToDeatch;
    public float Speed = 15f;
    public SceneObject? ImpactFX;
    public float ImpactFXDestroyDelay = 2f;
    public float ImpactOffset = 0.15f;

    public Vector3 Forward => Transform.TransformDirection(Vector3.UnitX);

    protected override void FixedUpdate(float dt)
    {
        if (Speed != 0) Transform.Position += Forward * (Speed * dt);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.SceneObject.Name.Contains("Projectile", StringComparison.Ordinal)) return;
        Speed = 0;
        if (ImpactFX != null)
        {
            var at = collision.Point + collision.Normal * ImpactOffset;
            var impact = Instantiate(ImpactFX, new Vector3(at, 0), Quaternion.Identity);
            impact.Transform.LocalScale = Transform.LocalScale;
            Destroy(impact, ImpactFXDestroyDelay);
        }
        if (FXToDeatch != null)
        {
            FXToDeatch.Transform.SetParent(null, true);
            foreach (var ps in FXToDeatch.GetComponentsInChildren<ParticleSystem>(true)) ps.Stop();
            Destroy(FXToDeatch.SceneObject, ImpactFXDestroyDelay);
        }
        Destroy(SceneObject);
    }
}
