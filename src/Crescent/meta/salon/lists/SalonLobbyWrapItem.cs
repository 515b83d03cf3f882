/*
 * Switches one strip portrait between a colour image and a dimmed one. SetData has to come first:
 * it runs Init, which finds the child images and hooks up the tap, and then stores the record the
 * other methods consult. SetActive, Hide and Show change the alpha and visibility of those images,
 * with fades run by the shared TweenMgr after the delay the caller gives. A quiz has a single
 * face, so for a quiz SetActive only records the flag and Hide and Show do nothing. A tap ends in
 * OnClick, which fills a card window from the stored record.
 */
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using SalonLobbyWrapContent;

/// <summary>
/// One client portrait of the lobby strip: the colour face of the current client, the dimmed face of
/// a waiting one; a tap on a waiting client opens the client's card.
/// </summary>
public sealed class SalonLobbyWrapItem : Behaviour, ISalonLobbyItem<SalonLobbyPersInfo>
{
    public const float FadeTime = 0.3f;

    public Transform? body_tr;
    public Image? img_active;
    public Image? img_inactive;
    public Image? img_shadow;
    public SalonLobbyPersInfo data;
    public bool init;

    public SalonLobbyPersInfo GetData() => data;

    private void Init()
    {
        // SetData calls this on every refill; the flag limits the child lookups and the tap hookup
        // to the first one.
        if (init) return;
        init = true;
        body_tr = Transform;
        img_active = Transform.Find("PersActive")?.SceneObject.GetComponent<Image>();
        img_inactive = Transform.Find("PersInactive")?.SceneObject.GetComponent<Image>();
        img_shadow = Transform.Find("Shadow")?.SceneObject.GetComponent<Image>();
        var button = GetComponent<Button>() ?? GetComponentInChildren<Button>();
        button?.AddSingleListener(OnClick);
    }

    public void SetData(SalonLobbyPersInfo record)
    {
        Init();
        if (img_active != null) img_active.Sprite = record.sprite_active;
        // A quiz record brings no dimmed picture, so the dimmed face and the shadow are switched
        // off outright, whatever state the object was in.
        if (record.is_blitz)
        {
            img_inactive?.SceneObject.SetActive(false);
            img_shadow?.SceneObject.SetActive(false);
        }
        else
        {
            if (img_inactive != null) img_inactive.Sprite = record.sprite_inactive;
            if (img_shadow != null)
            {
                img_shadow.Sprite = record.sprite_shadow;
                img_shadow.SceneObject.SetActive(true);
            }
            img_active?.SceneObject.SetActive(record.is_active);
            img_inactive?.SceneObject.SetActive(!record.is_active);
        }
        data = record;
    }

    public void SetActive(bool active, float tm_wait)
    {
        // Stored before the early return, so GetData reports the new state even for a quiz or a
        // portrait without images.
        data.is_active = active;
        if (data.is_blitz || img_active == null || img_inactive == null) return;
        var ending = active ? img_active : img_inactive;
        ending.SceneObject.SetActive(true);
        // Set before the tween below reads img_active.Color.A as its start. Turning active fades
        // the colour face from 0 to 1; turning inactive puts the dimmed face at full alpha and
        // fades the colour face from its present alpha to 0.
        ending.SetAlpha(active ? 0f : 1f);
        var active_img = img_active;
        var inactive_img = img_inactive;
        Tweens()?.UIAlpha(img_active, img_active.Color.A, active ? 1f : 0f, FadeTime, true)
            .SetDelay(tm_wait)
            .OnComplete(SceneObject, () =>
            {
                // The face being left is switched off only once the fade ends, so both are on
                // during the delay and the 0.3 seconds.
                if (active) inactive_img.SceneObject.SetActive(false);
                else active_img.SceneObject.SetActive(false);
            });
    }

    public void SetSize(float size) { }

    public void Hide()
    {
        if (data.is_blitz) return;
        Showing()?.SetAlpha(0f);
    }

    public void Show(float tm_wait)
    {
        if (data.is_blitz || img_active == null) return;
        if (!data.is_active && img_inactive != null)
        {
            img_inactive.SceneObject.SetActive(true);
            img_inactive.SetAlpha(1f);
        }
        img_active.SceneObject.SetActive(true);
        img_active.SetAlpha(0f);
        Tweens()?.UIAlpha(img_active, 0f, 1f, FadeTime, true).SetDelay(tm_wait);
    }

    public void Shine(float tm_wait)
    {
        if (img_active == null) return;
        var shine = img_active.GetComponent<Crescent.Engine.Ui.Shine>() ?? img_active.SceneObject.AddComponent<Crescent.Engine.Ui.Shine>();
        shine.Loop = false;
        // Kept off during the wait; the callback enables the effect just before playing it once.
        shine.Enabled = false;
        var tweens = Tweens();
        if (tweens == null) shine.Play();
        else tweens.Wait(tm_wait, SceneObject, () =>
        {
            shine.Enabled = true;
            shine.Play();
        });
    }

    public void BlockButtons() { }

    /// <summary>Waiting clients open their card; the first seance and quizzes have none.</summary>
    public void OnClick()
    {
        if (data.is_blitz || data.salon_seance_index <= 0) return;
        var wnd = WorldModelLocator.GetModelInstance<WindowMgr>()?.CreateWindow<SalonClientInfo>(WndType.tips);
        wnd?.SetData(data.rep_count, data.path_to_graph, data.pers_desc_key, data.pers_name);
    }

    private Image? Showing() => data.is_active ? img_active : img_inactive;

    private static TweenMgr? Tweens() => WorldModelLocator.GetInstance<TweenMgr>() as TweenMgr;
}
