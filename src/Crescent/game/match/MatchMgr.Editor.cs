/*
 * Runs the level editor on top of the match through a GameEditorComponent record, whose presence
 * is what marks the editor as on. EnableEditor opens and closes it, while SetEditorState creates
 * the record when needed and does the work of each state: resetting the field, starting play or
 * replaying. The bot switch works the same way, by the presence of an entity. EditorPrepareGame
 * starts a level in editor mode. New records are flushed before the filters are read for them.
 */
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public partial class MatchMgr
{
    /// <summary>
    /// Gives GetGameEditor something to return by ref when no editor exists. It is refilled on each
    /// such call, so anything written to it is lost.
    /// </summary>
    private GameEditorComponent _noEditor;

    public GameEditorState GetEditorState() => _editorFilter.Count > 0 ? _editorFilter.Get<GameEditorComponent>(0).editorstate : GameEditorState.none;

    public bool IsEditor() => _editorFilter.Count > 0;

    /// <summary>The editor record; without one a neutral record (and a log line).</summary>
    public ref GameEditorComponent GetGameEditor()
    {
        if (_editorFilter.Count > 0) return ref _editorFilter.Get<GameEditorComponent>(0);
        ModelLog.Trace("MatchMgr: no editor record");
        _noEditor = new GameEditorComponent { level = "" };
        return ref _noEditor;
    }

    /// <summary>
    /// Switches the editor to a state and does that state's entry work, creating the record on the
    /// first call. States without a case below only have the three fields set.
    /// </summary>
    public ref GameEditorComponent SetEditorState(GameEditorState state, bool is_horiz_play)
    {
        if (_editorFilter.Count == 0)
        {
            _world.NewEntity().Replace(new GameEditorComponent
            {
                descreteness = 2.5f, last_load_loserate = -1, showContentImg = true, showBlockerImg = true, level = "",
            });
            // The new record has to reach _editorFilter before Get(0) below can read it.
            _world.Flush();
        }
        ref var editor = ref _editorFilter.Get<GameEditorComponent>(0);
        editor.editorstate = state;
        editor.is_horizonal_play = is_horiz_play;
        editor.select_card_id = 0;
        switch (state)
        {
            // A passing state: the field is rebuilt and the editor settles in edit, so callers
            // that ask afterwards see edit and not reset.
            case GameEditorState.reset:
                ResetEditorField();
                // Takes the ref again after the field work, so the write below goes to the
                // record's current storage.
                editor = ref _editorFilter.Get<GameEditorComponent>(0);
                editor.editorstate = GameEditorState.edit;
                break;
            case GameEditorState.play:
                StartField();
                DisableActiveEditorType();
                EditorGameRestart?.Invoke();
                break;
            case GameEditorState.prepareplay:
                EditorGameRestart?.Invoke();
                break;
            case GameEditorState.replay:
                // Expects the recorded level to be in the field already, as OnReplayLevelLoaded
                // arranges with CreateField; only the view tables are rebuilt here before
                // GameStart is announced.
                var field = GetFieldInfo();
                field?.ClearViewTables();
                field?.UpdateViewTables();
                DisableActiveEditorType();
                eventMgr?.AddSender(null, EventMsgType.GameStart, null);
                editor.useractcycle = 0;
                break;
        }
        return ref _editorFilter.Get<GameEditorComponent>(0);
    }

    /// <summary>The level panel's editor restart; the panel plugs it in.</summary>
    public Action? EditorGameRestart { get; set; }

    /// <summary>
    /// Gives the field a default editor level: the running game's level number, star combos of 4
    /// and 5, and a star limit of 100. Without a field it logs and returns, and SetEditorState
    /// still moves on to edit.
    /// </summary>
    private void ResetEditorField()
    {
        var field = GetFieldInfo();
        if (field == null)
        {
            ModelLog.EngineError("MatchMgr editor reset: no game record");
            return;
        }
        var level = new LevelInfo { level_num = GetGameStart().play_level_num, combo_len = GetEditDefaultCombo(), star_limit = 100 };
        var config = GetEditorGameConfig(level);
        // Set before SetConfig, so the field receives the flag together with the rest.
        config.is_editor = true;
        field.SetConfig(config);
        field.GetOriginalData();
    }

    /// <summary>
    /// Opening an open editor does nothing, and closing without a record only logs. is_amgui picks
    /// the debug frame or the field offset on opening; closing goes by the flag stored in the
    /// record.
    /// </summary>
    public void EnableEditor(bool enable, bool is_amgui)
    {
        if (enable)
        {
            if (IsEditor()) return;
            SetEditorState(GameEditorState.reset, false);
            GetGameEditor().is_aimgui = is_amgui;
            DisableActiveEditorType();
            eventMgr?.AddSender(null, EventMsgType.OnEditorEnable, null);
            if (is_amgui) ShowEditFrame();
            else SetEditorPos();
            _world.Flush();
            return;
        }
        if (!IsEditor())
        {
            ModelLog.EngineError("MatchMgr EnableEditor(false): no editor record");
            return;
        }
        // What the later steps need is read here, because the loop below destroys the records.
        ref var first = ref _editorFilter.Get<GameEditorComponent>(0);
        first.showContentImg = true;
        if (first.edit_back_go != null) EngineObject.Destroy(first.edit_back_go);
        bool aimgui = first.is_aimgui;
        // Only an editor closed from play saves its run, and it needs the level name while the
        // record is still alive.
        if (first.editorstate == GameEditorState.play && GetFieldInfo() is { } played) SaveFieldInfoUserAct(played, first.level);
        var state = GameEditorState.none;
        foreach (int i in _editorFilter)
        {
            var entity = _editorFilter.GetEntity(i);
            ref var editor = ref entity.Get<GameEditorComponent>();
            if (editor.onmousetr != null) EngineObject.Destroy(editor.onmousetr.SceneObject);
            editor.onmousetr = null;
            editor.edit_back_go = null;
            state = editor.editorstate;
            entity.Destroy();
        }
        // Closing from edit turns the edited layout into a running level. The data is settled
        // first, then the view tables are rebuilt from it, the cards checked and GameStart sent.
        // Closing from another state leaves the field as it is.
        if (state == GameEditorState.edit && GetFieldInfo() is { } field)
        {
            field.DataToOriginal(FieldMode.play);
            field.ClearViewTables();
            field.UpdateViewTables();
            StartField();
            DisableActiveEditorType();
            eventMgr?.AddSender(null, EventMsgType.GameStart, null);
            field.CreateShowCombo(0.1f);
        }
        eventMgr?.AddSender(null, EventMsgType.OnEditorDisable, null);
        // Mirrors the opening, where only an editor without the debug frame asked for a field
        // offset.
        if (!aimgui) SetEditorPos();
        _world.Flush();
    }

    // the debug console's editor frame, under the level's canvas
    private void ShowEditFrame()
    {
        var canvas = wndMgr?.GetCameraCmp()?.canvas?.SceneObject.Transform;
        // Registered before the lookup, so that GetResource can find the template under its path.
        EditCenterTemplate.Register();
        if (loadMgr?.GetResource(EditCenterTemplate.Path) is not SceneObject template)
        {
            ModelLog.EngineError("MatchMgr: the editor frame Windows/Prefabs/EditCenter is missing");
            return;
        }
        // Stored on the record first, because CheckEditBackScale takes the frame from there.
        GetGameEditor().edit_back_go = EngineObject.Instantiate(template, canvas);
        CheckEditBackScale();
    }

    /// <summary>
    /// Fits the frame to the window: a factor of 1.5 gives scale 1.5 and a y offset of 150. With no
    /// editor, no frame or a factor of 0 or less, nothing changes.
    /// </summary>
    public void CheckEditBackScale()
    {
        if (_editorFilter.Count == 0) return;
        var frame = _editorFilter.Get<GameEditorComponent>(0).edit_back_go;
        float f = wndMgr?.GetScaleFactor() ?? 1;
        if (frame == null || f <= 0) return;
        frame.Transform.LocalScale = new System.Numerics.Vector3(f, f, 1);
        if (frame.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = new System.Numerics.Vector2(0, 100 * f);
    }

    /// <summary>
    /// Adds a new entity on each call and does not flush; EnableEditor flushes after it, and other
    /// callers must see to that themselves.
    /// </summary>
    public ref GameEditorPosComponent SetEditorPos()
    {
        CDebug.Log("set editor pos");
        var entity = _world.NewEntity();
        entity.Replace(new GameEditorPosComponent { editor_delta_field_x = GetEditorFieldPosX() });
        return ref entity.Get<GameEditorPosComponent>();
    }

    /// <summary>
    /// Divides the fixed offset by the canvas scale and negates it, so a scale of 2 gives minus
    /// half of delta_field_x. A missing canvas counts as scale 1, and scale 0 gives 0 instead of a
    /// division by zero.
    /// </summary>
    public float GetEditorFieldPosX()
    {
        var canvas = wndMgr?.GetCameraCmp()?.canvas?.SceneObject.Transform;
        float scale = canvas?.LocalScale.X ?? 1;
        return scale == 0 ? 0 : -GameEditorPosComponent.delta_field_x / scale;
    }

    /// <summary>
    /// The grid step, 2.5 on a new record. The 0 given without an editor makes WorldToFieldDiscrPos
    /// skip snapping.
    /// </summary>
    public float GetDescreteness() => _editorFilter.Count > 0 ? _editorFilter.Get<GameEditorComponent>(0).descreteness : 0;

    public void SetDescreteness(float value)
    {
        if (_editorFilter.Count > 0) _editorFilter.Get<GameEditorComponent>(0).descreteness = value;
    }

    /// <summary>
    /// Brings the cards' up and open states up to date before the views are prepared.
    /// </summary>
    public void StartField()
    {
        var field = GetFieldInfo();
        if (field == null) return;
        field.CheckAllCardsUp();
        field.CheckAllCardsOpen();
        field.PrepareViews();
    }

    /// <summary>
    /// Hides the editor's cursor object but keeps it on the record; EnableEditor(false) is what
    /// destroys it.
    /// </summary>
    public void DisableActiveEditorType()
    {
        CDebug.LogFormat("DisableActiveEditorType filter count={0}", _editorFilter.Count);
        if (_editorFilter.Count > 0 && _editorFilter.Get<GameEditorComponent>(0).onmousetr is { } cursor) cursor.SceneObject.SetActive(false);
    }

    public void SaveFieldInfoUserAct(GameFieldInfo field, string level_name)
    {
        CDebug.LogFormat("Replay: SaveFieldInfoUserAct level_name=[{0}]", level_name);
        dataMgr?.SaveUserAct(new WrapUserAction { level = level_name, date_time = (int)GlobalUtilites.ToUnix(DateTime.UtcNow) });
    }

    /// <summary>An editor-mode level start; an existing game record is handed back.</summary>
    public ref GameComponent EditorPrepareGame(int play_level_num, int coins_spent, int used_free)
    {
        // With a game already running the arguments are ignored and nothing is loaded.
        if (IsGame()) return ref _startFilter.Get<GameComponent>(0);
        _world.NewEntity().Add<InitGameFieldComponent>();
        var level = new LevelInfo { level_num = play_level_num, level_start_count = 2, combo_len = GetEditDefaultCombo() };
        var entity = CreateGameCmp(0, false, level);
        ref var game = ref entity.Get<GameComponent>();
        game.starteditonly = true;
        game.editorlevel = GetLevelName(play_level_num);
        game.play_level_num = play_level_num;
        game.coins_spent = coins_spent;
        game.used_free = used_free;
        // Started only after the record is filled, so the load finds the editor flag and level
        // name in place. The ref is then fetched again, as the load may change the entity.
        StartLevelLoad(entity, play_level_num, ShowGameState.waitgamepanel, false);
        return ref entity.Get<GameComponent>();
    }

    /// <summary>
    /// Each call adds another entity, and StopBot destroys them all, so one stop ends any number of
    /// starts.
    /// </summary>
    public void StartBot()
    {
        _world.NewEntity().Add<BotComponent>();
        _world.Flush();
    }

    public void StopBot()
    {
        foreach (int i in _bot) _bot.GetEntity(i).Destroy();
        _world.Flush();
    }

    public bool IsBot() => _bot.Count > 0;
}
