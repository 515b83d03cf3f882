/*
 * Fills the salon console from the seance table and keeps the portrait strip in step with the
 * player's progress. Init finds the managers and widgets once, shows the current row's values and
 * queues the folding of the perk list. CreatePersGrid configures the strip and puts in the first
 * portraits; after a seance, ShowPersWrap removes its portrait and adds the ones that become due.
 * GetSalonWrapContent decides which rows deserve a portrait, while wrap_system holds and moves the
 * items. Calls made before Init, or with a row index outside the table, mostly do nothing or
 * return a neutral value.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using SalonLobbyWrapContent;

/// <summary>
/// The salon's console: the money bar, reputation and level, the strip of the clients who come next,
/// the perk list, the notes alarm and the play button that starts the current seance or quiz.
/// Everything it shows is read from the seance rows at the player's seance index.
/// </summary>
public sealed partial class SalonLobby : BaseConsole, ISalonLobbyCounters, ISalonLobby
{
    /// <summary>
    /// Length each portrait takes up in the strip; CreatePersGrid reports it for every item.
    /// </summary>
    public const float ItemSize = 250f;
    public const int MaxPortraits = 5;
    /// <summary>
    /// Besides being the folded target, this height is the limit by which RunPerkMove recognises a
    /// folded list.
    /// </summary>
    public const float PerkFoldedHeight = 185.0f;
    public const float PerkFoldedY = -493.9f;
    public const float PerkUnfoldedHeight = 628.0f;
    public const float PerkUnfoldedY = -715.0f;
    public const float PerkMoveTime = 0.25f;
    public const int NoCrescentDialogType = 9;

    /// <summary>
    /// In these queue entries tm_wait counts down to the start, then cur_tm_move counts up to
    /// tm_move. Fields left unset are 0, meaning no wait or an immediate change.
    /// </summary>
    public struct MoneyCounterInfo { public float from_slider, to_slider, tm_wait, tm_move, cur_tm_move; }
    public struct ReputationCounterInfo { public int from_count, to_count; public float tm_wait, tm_move, cur_tm_move; }
    public struct SalonSeanceLevelMove { public int salon_seance_level; public float tm_wait; }
    public struct PerkHeigthMove { public float from_height, to_height, from_pos, to_pos, tm_wait, tm_move, cur_tm_move; }

    public DataMgr? dataMgr;
    public LocationMgr? locMgr;
    public AnalyticMgr? analyticMgr;
    public RectTransform? pers_rec_1, pers_rec_2, perks_rec, reciv_repa_rec, reciv_money_rec, reciv_pers_grid_rec, pers_grid_rec;
    public SceneObject? pers_grid_item_go;
    public Image? money_fill;
    public Text? reputation_text, level_text, seance_cost_text;
    public SceneObject? free_btn_go, not_free_btn_go, perk_btn_up, perk_btn_down, node_alarm_go;
    public RectTransform? safe_area_rec, sync_rec, bottom_rec, strip_rec, top_left_rec;
    /// <summary>
    /// Entries in these four pools are added by the Add and Move methods and removed by the Run
    /// methods that OnUpdate calls.
    /// </summary>
    public readonly sPoolInfo<MoneyCounterInfo> money_counter_pool = new(2);
    public readonly sPoolInfo<ReputationCounterInfo> rep_counter_pool = new(2);
    public readonly sPoolInfo<SalonSeanceLevelMove> level_change_pool = new(2);
    public readonly sPoolInfo<PerkHeigthMove> perk_move_pool = new(1);
    public SalonLobbyChildSystem<SalonLobbyPersInfo, SalonLobbyWrapItem>? wrap_system;
    /// <summary>
    /// Pairs of a perk's count text and its item kind, collected once in Init; OnUpdate walks them
    /// to refresh the numbers.
    /// </summary>
    private readonly List<(Text text, PlayerItemType kind)> perkCounts = new();
    private bool inited;

    private ISalonScene? Scene => SalonScene.Current;

    protected override void RegisterHandlers()
    {
        // Each handler is registered under its method's name, so renaming a method also changes
        // the key its button has to use.
        AddHandler(nameof(OnSeance), OnSeance);
        AddHandler(nameof(OnStage), OnStage);
        AddHandler(nameof(OnSalonClose), OnSalonClose);
        AddHandler(nameof(OnOptions), OnOptions);
        AddHandler(nameof(OnPerkListUp), OnPerkListUp);
        AddHandler(nameof(OnPerkListDown), OnPerkListDown);
    }

    public override void Init(bool firstTime)
    {
        base.Init(firstTime);
        // Either condition stops a second setup, which would otherwise add the perk texts twice
        // and replace the strip system along with its items.
        if (!firstTime || inited) return;
        inited = true;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        wrap_system = new SalonLobbyChildSystem<SalonLobbyPersInfo, SalonLobbyWrapItem>();
        pers_rec_1 = Rect("SafeAria/PersPosition/PersCenter");
        pers_rec_2 = Rect("SafeAria/PersPosition/PersCenter2");
        perks_rec = Rect("SafeAria/TopLeft/Container/Perks");
        reciv_repa_rec = Rect("SafeAria/TopLeft/ReceiverRepa");
        reciv_money_rec = Rect("SafeAria/TopLeft/ReceiverMoney");
        reciv_pers_grid_rec = Rect("Aria/Top/ReceiverPersGrid");
        pers_grid_rec = Rect("Aria/Top/Container/Clients/Viewport/Grid");
        pers_grid_item_go = GetWidget("Aria/Top/Container/Clients/Viewport/Grid/Item (1)");
        // This object serves as the pattern for the portraits handed to the strip in
        // CreatePersGrid, so it is hidden itself.
        pers_grid_item_go?.SetActive(false);
        money_fill = GetWidget("SafeAria/TopLeft/Container/SalonLevel/Fill")?.GetComponent<Image>();
        reputation_text = GetWidget("SafeAria/TopLeft/Container/Reputation/Text")?.GetComponent<Text>();
        level_text = GetWidget("SafeAria/TopLeft/Container/SalonLevel/TextLevel")?.GetComponent<Text>();
        free_btn_go = GetWidget("SafeAria/Bottom/Container/ButtonPlay/Free");
        not_free_btn_go = GetWidget("SafeAria/Bottom/Container/ButtonPlay/NotFree");
        perk_btn_up = GetWidget("SafeAria/TopLeft/Container/Perks/ButtonUp");
        perk_btn_down = GetWidget("SafeAria/TopLeft/Container/Perks/ButtonDown");
        seance_cost_text = GetWidget("SafeAria/Bottom/Container/ButtonPlay/NotFree/TextCost")?.GetComponent<Text>();
        node_alarm_go = GetWidget("SafeAria/TopLeft/Container/SalonLevel/Alarm");
        safe_area_rec = Rect("SafeAria");
        sync_rec = Rect("Aria/BottomPoint");
        bottom_rec = Rect("SafeAria/Bottom");
        strip_rec = Rect("Aria/Top");
        top_left_rec = Rect("SafeAria/TopLeft");
        // The kind's name is part of the widget path, so a list entry must be named exactly like
        // its item kind. A kind without such a text is skipped.
        foreach (var kind in SalonLobbyTemplate.Perks)
            if (GetWidget("SafeAria/TopLeft/Container/Perks/Viewport/List/" + kind + "/Text")?.GetComponent<Text>() is { } t) perkCounts.Add((t, kind));
        // Has to come after the managers and widgets are found: it reads the row through dataMgr
        // and writes into those texts, skipping any that are null.
        SetSeanceValues();
        // Only queues the fold; with a duration of 0 the first OnUpdate sets the folded size and
        // the matching button.
        MovePerkUp(0);
        ApplyMainSafeArea();
    }

    private RectTransform? Rect(string path) => GetWidget(path)?.Transform as RectTransform;

    private int SeanceIndex => dataMgr?.GetPlayerSalonSeanceIndex() ?? 0;

    /// <summary>
    /// Gives null both for a missing data manager and for an index the table does not have, so
    /// callers need a single test.
    /// </summary>
    private CSVSalonSeanceData? Row(int index) => dataMgr != null && dataMgr.TryGetSalonSeanceData(index, out var r) ? r : null;

    private CSVSalonSeanceData[] Rows => dataMgr?.GetCSVTable<CSVSalonSeanceData>(DataMgr.SalonSeancePath) ?? [];

    public void SetSeanceValues() => SetSeanceValues(SeanceIndex);

    public void SetSeanceValues(int salon_seance_index)
    {
        if (Row(salon_seance_index) is not { } row) return;
        if (reputation_text != null) reputation_text.Content = string.Format("{0}", row.rep_lobby);
        if (money_fill != null) money_fill.FillAmount = row.money_slider_static / 100f;
        // Reputation and money come from the row passed in, but the level is derived from the
        // player's own seance index.
        if (level_text != null) level_text.Content = string.Format("{0}", GetLastSalonLevel());
        SetSeanceButton(row);
    }

    public void SetSeanceButton(CSVSalonSeanceData row)
    {
        // Other row types leave the play button as it was.
        switch (row.type)
        {
            case SalonSeanceType.seance:
                free_btn_go?.SetActive(true);
                not_free_btn_go?.SetActive(false);
                break;
            case SalonSeanceType.blitz:
                free_btn_go?.SetActive(false);
                not_free_btn_go?.SetActive(true);
                if (seance_cost_text != null) seance_cost_text.Content = string.Format("{0}", row.blitz_cost);
                break;
        }
    }

    public void SetConsoleImmideatly(int salon_seance_index)
    {
        // Shows the button of the row after the given one; past the last row the button stays
        // unchanged.
        if (Row(salon_seance_index + 1) is { } next) SetSeanceButton(next);
    }

    /// <summary>The level reached by the seances before the current one, counted from 1.</summary>
    public int GetLastSalonLevel()
    {
        var rows = Rows;
        // Walks back from the row before the current one to the nearest level-up. With level_up 1
        // in row 1 and 2 in row 3, seance index 5 gives 3, index 3 gives 2 and index 1 gives 1.
        for (int i = SeanceIndex - 1; i >= 0 && i < rows.Length; i--)
            if (rows[i].level_up > 0) return rows[i].level_up + 1;
        return 1;
    }

    public float GetForRepSliderValue(CSVSalonSeanceData row) => row.money_slider_static / 100f;

    /// <summary>The portraits of the seances that come next, from <paramref name="start_index"/> on.</summary>
    public SalonLobbyPersInfo[] GetSalonWrapContent(int start_index)
    {
        var rows = Rows;
        // A finished salon or a start outside the table yields an empty strip, not an error.
        if (dataMgr == null || dataMgr.IsPlayerSalonSeanceComplete() || start_index < 0 || start_index >= rows.Length) return [];
        return GetSalonWrapContent(rows, start_index, GetLastSalonLevel(), PortraitSprites);
    }

    /// <summary>The strip rule on its own: quizzes only before the first client, no client above the reached level, at most five.</summary>
    public static SalonLobbyPersInfo[] GetSalonWrapContent(CSVSalonSeanceData[] rows, int start_index, int level, Func<CSVSalonSeanceData, (Sprite?, Sprite?, Sprite?)> sprites)
    {
        var list = new List<SalonLobbyPersInfo>();
        bool clientTaken = false;
        for (int i = start_index; i >= 0 && i < rows.Length; i++)
        {
            var row = rows[i];
            // Starting at row 2 with reached level 2, take a quiz, a client of level 1, a quiz, a
            // client of level 1 and a client of level 3. Rows 2, 3 and 5 get portraits: the quiz
            // in row 4 follows a client and is skipped, and row 6 ends the strip.
            if (row.type == SalonSeanceType.blitz && clientTaken) continue;
            if (row.type == SalonSeanceType.seance)
            {
                // Stops the walk instead of skipping the row, so nothing behind a client of a
                // higher level can appear.
                if (row.level_seance > level) break;
                clientTaken = true;
            }
            var (active, inactive, shadow) = sprites(row);
            // list.Count is read while the record is built, before it is added, so just the first
            // portrait comes out active.
            list.Add(new SalonLobbyPersInfo
            {
                salon_seance_index = i,
                is_blitz = row.type == SalonSeanceType.blitz,
                is_active = list.Count == 0,
                rep_count = row.rep_lobby,
                pers_name = row.persname ?? "",
                pers_desc_key = row.info_text_key ?? "",
                path_to_graph = string.Format(SalonSeance.GraphPathFormat, row.seancename),
                sprite_active = active,
                sprite_inactive = inactive,
                sprite_shadow = shadow,
            });
            // From the very first row only one portrait is taken; from any later start the strip
            // fills up to five.
            if (start_index == 0 || list.Count >= MaxPortraits) break;
        }
        return list.ToArray();
    }

    /// <summary>
    /// A quiz uses one shared picture and has no inactive one, which is why the portrait item hides
    /// its dimmed face for quizzes. A client's dimmed picture is the portrait name with _inactive
    /// added.
    /// </summary>
    private static (Sprite?, Sprite?, Sprite?) PortraitSprites(CSVSalonSeanceData row) => row.type == SalonSeanceType.blitz
        ? (SalonArt.Get(SalonArt.PortraitName("BLITZ")), null, SalonArt.Get(SalonArt.PortraitShadow))
        : (SalonArt.Get(SalonArt.PortraitName(row.persname)), SalonArt.Get(SalonArt.PortraitName(row.persname) + "_inactive"), SalonArt.Get(SalonArt.PortraitShadow));

    public void CreatePersGrid(float tm_wait)
    {
        if (wrap_system == null || pers_grid_rec == null || pers_grid_item_go == null) return;
        // Must be set before any portrait is added, since it carries the strip's width, the
        // pattern object and the item size.
        wrap_system.SetWrap(new ChildSystemConfig<SalonLobbyPersInfo>
        {
            content_size = pers_grid_rec.Rect.Width,
            item_offset = 0,
            item_go = pers_grid_item_go,
            getItemSize = _ => ItemSize,
        });
        wrap_system.AddItemMoveFront(GetSalonWrapContent(SeanceIndex), tm_wait, false);
    }

    public (bool shown, bool newPersInWrap) ShowPersWrap(int start_salon_seance_index, string pers_name, float tm_wait)
    {
        ShowPersWrap(start_salon_seance_index, pers_name, tm_wait, out bool add, out bool pers);
        return (add, pers);
    }

    /// <summary>
    /// Moves the strip on after the given seance. is_add_exists tells whether a portrait was
    /// removed or added, is_pers_exists whether the portrait of new_pers was added hidden, to be
    /// revealed later through ShowPersInWrap.
    /// </summary>
    public void ShowPersWrap(int salon_seance_index, string new_pers, float tm_wait, out bool is_add_exists, out bool is_pers_exists)
    {
        is_add_exists = false;
        is_pers_exists = false;
        if (wrap_system == null) return;
        // Positions used below are counted in this array, read before the finished portrait's
        // removal is requested.
        var current = wrap_system.GetItemsData();
        for (int i = 0; i < current.Length; i++)
        {
            if (current[i].salon_seance_index != salon_seance_index) continue;
            wrap_system.AddItemHideAndDestroy(i, 0.2f, 0.35f);
            if (!current[i].is_blitz) Sound(WwiseName.character_icon_disappears, 0.35f);
            is_add_exists = true;
            break;
        }
        // The new content starts right after the finished seance, whatever index the player's data
        // holds at this moment.
        var content = GetSalonWrapContent(salon_seance_index + 1);
        var back = new List<SalonLobbyPersInfo>();
        var front = new List<SalonLobbyPersInfo>();
        // Separates new records lying before the first portrait already shown from those after it.
        // Say the strip shows 3 and 5, because quiz 4 was skipped behind client 3. Once 3 is done
        // the content is 4, 5, 6: 4 goes to the front, 5 is already there and 6 goes to the back.
        // If nothing is already shown, everything goes to the front.
        bool met = false;
        foreach (var rec in content)
        {
            int at = Array.FindIndex(current, c => c.salon_seance_index == rec.salon_seance_index);
            if (at >= 0)
            {
                met = true;
                // A portrait that stays is only re-lit or dimmed, typically when it becomes the
                // first of the strip, and a little later than the others start.
                if (current[at].is_active != rec.is_active) wrap_system.SetItemActive(rec.is_active, at, tm_wait + 0.3f);
                continue;
            }
            if (met) back.Add(rec);
            else front.Add(rec);
            is_add_exists = true;
        }
        // Successive portraits start 0.1 seconds apart; the front group below counts its delays
        // from zero again.
        for (int k = 0; k < back.Count; k++)
            if (AddPortrait(back[k], new_pers, tm_wait + 0.1f * k, atBack: true)) is_pers_exists = true;
        // Handed over last to first, because each one goes in ahead of the previous. Of 4 and 5, 5
        // is added first and 4 follows 0.1 seconds later, leaving 4 in front.
        for (int k = 0; k < front.Count; k++)
            if (AddPortrait(front[front.Count - 1 - k], new_pers, tm_wait + 0.1f * k, atBack: false)) is_pers_exists = true;
    }

    private bool AddPortrait(SalonLobbyPersInfo rec, string new_pers, float wait, bool atBack)
    {
        // Only a client whose name matches is added hidden, never a quiz, and an empty name hides
        // nobody. A hidden portrait makes no sound here; ShowPersInWrap plays one when it reveals
        // it.
        bool hide = !string.IsNullOrEmpty(new_pers) && !rec.is_blitz && rec.pers_name == new_pers;
        if (atBack) wrap_system!.AddItemMoveBack(rec, wait, hide);
        else wrap_system!.AddItemMoveFront(rec, wait, hide);
        if (!hide && !rec.is_blitz) Sound(WwiseName.character_icons_appear, wait);
        return hide;
    }

    public void ClearPersWrap() => wrap_system?.ClearWrap();

    public void ShowPersInWrap(string pers_name)
    {
        if (wrap_system != null)
        {
            var items = wrap_system.GetItemsData();
            // Reveals every portrait with that name, not just the first. The sound below plays
            // even if none matches.
            for (int i = 0; i < items.Length; i++)
                if (items[i].pers_name == pers_name) wrap_system.ShowItem(i, 0f);
        }
        Sound(WwiseName.character_icons_appear);
    }

    public Vector2 GetPersPosInWrap(string pers_name)
    {
        // Drops the success flag, so a zero vector here can also mean that the name was not found;
        // the bool overload tells the two apart.
        GetPersPosInWrap(pers_name, out var pos);
        return pos;
    }

    public bool GetPersPosInWrap(string pers_name, out Vector2 pos)
    {
        pos = Vector2.Zero;
        if (wrap_system == null) return false;
        var items = wrap_system.GetItemsData();
        // The first portrait with the name decides. Without a strip or a match, pos stays zero and
        // the result is false.
        for (int i = 0; i < items.Length; i++)
            if (items[i].pers_name == pers_name) return wrap_system.TryGetItremPos(i, out pos);
        return false;
    }

    public void PlayShiny(int salon_seance_index, float tm_wait)
    {
        if (wrap_system == null) return;
        var items = wrap_system.GetItemsData();
        // Matches by seance index, not by name, since the same client may stand in more than one
        // row.
        for (int i = 0; i < items.Length; i++)
            if (items[i].salon_seance_index == salon_seance_index) wrap_system.PlayShine(i, tm_wait);
    }

    /// <summary>
    /// Before Init has created the strip there is nothing to wait for, so the answer is false.
    /// </summary>
    public bool IsBusy() => wrap_system?.IBusy() ?? false;

    public Vector3 GetRecivRepaPos() => reciv_repa_rec?.Position ?? Vector3.Zero;

    public Vector3 GetRecivMoneyPos() => reciv_money_rec?.Position ?? Vector3.Zero;

    public Vector2 GetRecivPersGridPos()
    {
        // A missing widget gives the zero point; the depth is dropped because callers get a flat
        // position.
        var p = reciv_pers_grid_rec?.Position ?? Vector3.Zero;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Without a sound manager the lobby simply stays silent; the delay is passed on, so callers
    /// need no timer of their own.
    /// </summary>
    private void Sound(WwiseName name, float tm_wait = 0f) => soundMgr?.SendWwiseEvent(name, tm_wait, 0f);
}
