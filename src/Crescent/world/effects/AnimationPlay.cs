using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>Plays an animator state whenever its object is enabled, from a start point drawn at random once when asked.</summary>
public class AnimationPlay : Behaviour
{
    public string animationName = "";
    public float startTime;
    public int layer = -1;
    public bool randomTime;
    public Animator? anim;
    public bool init;

    private void SetUp()
    {
        anim = GetComponent<Animator>();
        if (randomTime) startTime = EngineContext.CurrentRandom.NextSingle();
        init = true;
    }

    protected override void OnEnable()
    {
        if (!init) SetUp();
        anim?.Play(animationName, layer, startTime);
    }
}
