/*
 * Runs a linear alpha fade over the sprites in sprarr. ToAlpha stores the range and duration and
 * clears moveDone; Update then writes the alpha each frame until the duration has passed. While
 * moveDone is true, Update leaves the sprites alone.
 */
using System;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>Fades a set of sprites from one alpha to another.</summary>
public class ForUIHelper : Behaviour
{
    public string pathM = "";
    public string pathW = "";
    public int addDepthM;
    public int addDepthW;
    public Vector3 scaleM = Vector3.One;
    public Vector3 scaleW = Vector3.One;
    public Transform? objecttr;
    public SpriteRenderer[] sprarr = [];
    /// <summary>
    /// Start alpha of the fade; Update does not advance it.
    /// </summary>
    public float curAlpha;
    public float toAlpha = 1f;
    public float tmMove;
    public float tmCur;
    public bool moveDone = true;
    private LocationMgr? locMgr;
    private DataMgr? dataMgr;

    protected override void Start()
    {
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
    }

    public void ToAlpha(float from, float to, float time)
    {
        curAlpha = from;
        toAlpha = to;
        tmMove = time;
        tmCur = 0f;
        moveDone = false;
    }

    public void Reset()
    {
        scaleM = Vector3.One;
        scaleW = Vector3.One;
    }

    protected override void Update()
    {
        if (moveDone) return;
        tmCur += EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0f;
        // A zero or negative duration jumps straight to the end value instead of dividing by it.
        // Fading 0.2 to 1 over 2 s, at 0.5 s k is 0.25 and the alpha is 0.4.
        float k = tmMove > 0f ? Math.Clamp(tmCur / tmMove, 0f, 1f) : 1f;
        float a = curAlpha + (toAlpha - curAlpha) * k;
        foreach (var sr in sprarr)
        {
            var c = sr.Color;
            c.A = a;
            sr.Color = c;
        }
        if (tmCur > tmMove) moveDone = true;
    }
}
