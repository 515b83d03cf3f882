/*
 * Pairs an entity id, which the world reuses, with a generation, so that a stale handle can be
 * told from the entity now holding the id. Component calls forward to the world, which checks the
 * handle there.
 */
namespace Crescent.Engine.Ecs;

/// <summary>A handle to one entity: its id and the generation it was created in.</summary>
public readonly struct EcsEntity : IEquatable<EcsEntity>
{
    public readonly EcsWorld? World;
    public readonly int Id;
    public readonly int Gen;

    internal EcsEntity(EcsWorld world, int id, int gen)
    {
        World = world;
        Id = id;
        Gen = gen;
    }

    public bool IsNull => World is null;
    public bool IsAlive => World is not null && World.IsAlive(this);

    /// <summary>
    /// On a null handle this throws, as Get and Replace do, while Has answers false and Del and
    /// Destroy do nothing.
    /// </summary>
    public ref T Add<T>() where T : struct => ref World!.Add<T>(this);
    public ref T Get<T>() where T : struct => ref World!.Get<T>(this);
    public ref T Replace<T>(in T value) where T : struct => ref World!.Replace(this, value);
    public bool Has<T>() where T : struct => World is not null && World.Has<T>(this);
    public void Del<T>() where T : struct => World?.Del<T>(this);
    public void Destroy() => World?.Destroy(this);

    public bool Equals(EcsEntity other) => ReferenceEquals(World, other.World) && Id == other.Id && Gen == other.Gen;
    public override bool Equals(object? obj) => obj is EcsEntity e && Equals(e);
    /// <summary>
    /// World is left out: equal handles of two worlds share a hash, and Equals separates them.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Id, Gen);
    public static bool operator ==(EcsEntity a, EcsEntity b) => a.Equals(b);
    public static bool operator !=(EcsEntity a, EcsEntity b) => !a.Equals(b);
    public override string ToString() => IsNull ? "Entity(null)" : $"Entity({Id}:{Gen})";
}
