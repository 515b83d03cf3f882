using System.Numerics;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Physics;

/// <summary>A behaviour with a call at every physics step and one when a collider of its object begins to touch another.</summary>
public abstract class PhysicsBehaviour : Behaviour
{
    protected override void OnEnable() => Physics2D.Of(SceneObject.Graph.Context).Add(this);

    protected override void OnDisable() => Physics2D.Of(SceneObject.Graph.Context).Remove(this);

    /// <summary>Runs at every physics step with the step's seconds.</summary>
    protected virtual void FixedUpdate(float dt) { }

    protected virtual void OnCollisionEnter2D(Collision2D collision) { }

    internal void InvokeFixedUpdate(float dt) => FixedUpdate(dt);
    internal void InvokeCollisionEnter(Collision2D c) => OnCollisionEnter2D(c);
}

/// <summary>Makes its object a moving body: its colliders report contacts, and it moves by its velocity at each step.</summary>
public sealed class Rigidbody2D : Behaviour
{
    public Vector2 Velocity { get; set; }

    protected override void OnEnable() => Physics2D.Of(SceneObject.Graph.Context).Add(this);

    protected override void OnDisable() => Physics2D.Of(SceneObject.Graph.Context).Remove(this);
}
