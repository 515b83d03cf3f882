using Crescent.Engine.Scene;

/// <summary>Logs when its object is put out and when it is destroyed, to catch objects a pool should have kept.</summary>
public class DestroyerTest : Behaviour
{
    protected override void OnDisable() => EngineLog.Log(string.Format("disbale name={0}", Name));

    protected override void OnDestroy() => EngineLog.Error(string.Format("pooler destroy name={0}", Name));
}
