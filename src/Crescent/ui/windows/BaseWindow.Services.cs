/*
 * Lets template buttons reach window code by name, and relays safe-area, localization and journal
 * events to the window. Handlers sit in two tables, one for plain actions and one for actions
 * taking a SceneObject; RegisterHandlers fills them on the first CallHandler. A cloned window
 * starts with empty tables and registers again for itself.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public partial class BaseWindow
{
    private Dictionary<string, Action>? _handlers;
    private Dictionary<string, Action<SceneObject>>? _objHandlers;

    /// <summary>Windows add the handlers their template's buttons name here; called once, on first use.</summary>
    protected virtual void RegisterHandlers() { }

    /// <summary>
    /// Names compare ordinally, so case matters, and adding a name twice keeps the later handler.
    /// </summary>
    protected void AddHandler(string name, Action handler) => (_handlers ??= new(StringComparer.Ordinal))[name] = handler;

    protected void AddHandler(string name, Action<SceneObject> handler) => (_objHandlers ??= new(StringComparer.Ordinal))[name] = handler;

    private bool _handlersReady;

    /// <summary>
    /// The flag goes up before RegisterHandlers runs, so a CallHandler made during registration
    /// cannot start it again.
    /// </summary>
    private void EnsureHandlers()
    {
        if (_handlersReady) return;
        _handlersReady = true;
        RegisterHandlers();
    }

    /// <summary>Calls the handler of that name; false when the window has none.</summary>
    public bool CallHandler(string? name)
    {
        EnsureHandlers();
        if (name == null || _handlers == null || !_handlers.TryGetValue(name, out var h)) return false;
        h();
        return true;
    }

    /// <summary>
    /// Searches only the SceneObject table: a name added as a plain Action returns false here.
    /// </summary>
    public bool CallHandler(string? name, SceneObject arg)
    {
        EnsureHandlers();
        if (name == null || _objHandlers == null || !_objHandlers.TryGetValue(name, out var h)) return false;
        h(arg);
        return true;
    }

    /// <summary>
    /// The copied delegates would still act on the source window, so the clone drops them and
    /// builds its own on first use.
    /// </summary>
    protected override Component Clone()
    {
        var copy = (BaseWindow)base.Clone();
        copy._handlers = null;
        copy._objHandlers = null;
        copy._handlersReady = false;
        return copy;
    }

    public UiRect GetSafeArea() => Presentation.Current.Screen.SafeArea;

    public void ApplyMainSafeArea() => ApplySafeArea(GetSafeArea());

    /// <summary>
    /// The rect is remembered even when there is no body to apply it to.
    /// </summary>
    public virtual void ApplySafeArea(UiRect rect)
    {
        last_safe_area = rect;
        if (bodytr is RectTransform body) wndMgr?.ApplySafeArea(body, rect);
    }

    public void OnLocalization()
    {
        foreach (var label in SceneObject.GetComponentsInChildren<UILocalization>(includeInactive: true)) label.OnLocalize();
        localization_changed = true;
    }

    public void OnJournal(string key) => WorldModelLocator.GetModelInstance<DataMgr>();

    /// <summary>
    /// Runs OnJournalNext after two 0.3 second waits with one extra yield between them.
    /// </summary>
    public virtual IEnumerator OnJournalCor(string key)
    {
        yield return new WaitForSeconds(0.3f);
        WorldModelLocator.GetModelInstance<DataMgr>();
        yield return null;
        yield return new WaitForSeconds(0.3f);
        OnJournalNext();
    }

    public virtual void OnJournalNext() { }
}
