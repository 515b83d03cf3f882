using Crescent.Engine.Ecs;

/// <summary>Clears the field's card objects when a level is left, after a short delay unless the exit is a plain result.</summary>
public class HideFieldChildProcessing : ViewChildProcessing
{
    public float tmShow = 0.3f;
    public float curShow;
    public Crescent.Engine.Render.Color color = Crescent.Engine.Render.Color.White;
    public bool complete_hide;

    /// <summary>Binds the level for clearing; results up to a loss (pause, win, lose) clear without delay.</summary>
    public void InitField(GameFieldInfo model, Crescent.Engine.Scene.Transform field, int exitResult)
    {
        base.InitField(model, field, null, camsize);
        if (exitResult <= 2) tmShow = 0;
        curShow = 0;
        color = Crescent.Engine.Render.Color.White;
        complete_hide = false;
    }

    /// <summary>Binds the running level from its record for clearing.</summary>
    public void InitField(int exitResult)
    {
        if (!InitField()) return;
        if (exitResult <= 2) tmShow = 0;
        curShow = 0;
        color = Crescent.Engine.Render.Color.White;
        complete_hide = false;
    }

    public override void Run(EcsSystems systems) { }

    public override void Run(float dt)
    {
        if (!IsBound) return;
        dtTime = dt;
        DoBaseView();
        if (complete_hide) return;
        curShow += dt;
        if (curShow <= tmShow) return;
        fieldinfo!.ClearViewTable<CardView>();
        complete_hide = true;
    }
}
