/// <summary>The entity of a served load request, handed to its completion callback.</summary>
public readonly record struct EcsEntityRef(Crescent.Engine.Ecs.EcsEntity Entity);
