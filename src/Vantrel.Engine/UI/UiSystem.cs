using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Input;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// The UI's turn in the frame. After input it lays the canvases out, finds the topmost raycast
/// target under the pointer and sends enter, exit, down, up, click and drag to the handlers on
/// that target or its parents. After LateUpdate it lays out again (game code may have moved
/// things) and fills the draw list back to front. Keyboard: Tab and Shift+Tab move the focus
/// through the visible interactable widgets in drawing order, Enter submits the focused widget
/// (or the topmost dialog's default button), Escape presses the topmost dialog's cancel button.
/// Gamepad: the D-pad or left stick moves the focus to the nearest widget that way on screen (a
/// focused slider keeps left and right for its value), south submits as Enter, east cancels as Escape.
/// </summary>
internal sealed class UiSystem : EngineSystem
{
    internal static readonly UiSystem instance = new();

    // An engine assembly registering its own systems is the point of the initializer.
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Register() => EngineSystems.Register(instance);
#pragma warning restore CA2255

    private readonly List<Canvas> canvases = new(8);
    private readonly List<Selectable> selectables = new(64);
    private readonly List<GameObject> hovered = new(16);
    private readonly List<GameObject> chain = new(16);
    private readonly PointerEventData data = new();
    private readonly List<Selectable> focusOrder = new(64);
    private readonly List<DialogKeys> dialogs = new(4);
    private int dialogsShown;

    private GameObject? pressObject;
    private GameObject? dragObject;
    private Vector2 lastPointer;
    private bool havePointer;

    // Set by the walk.
    private Graphic? hit;
    private Vector2 pointer;

    internal override int order => 100;

    /// <summary>The widget with keyboard focus, or null.</summary>
    internal Selectable? selected { get; private set; }

    /// <summary>The topmost raycast target found by the last pointer pass.</summary>
    internal Graphic? lastHit => hit;

    internal void AddCanvas(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    internal void AddSelectable(Selectable s)
    {
        if (!selectables.Contains(s)) selectables.Add(s);
    }

    internal void RemoveSelectable(Selectable s)
    {
        selectables.Remove(s);
        focusOrder.Remove(s);
        if (selected == s) selected = null;
    }

    internal void Select(Selectable? s) => selected = s is not null && s.isActiveAndEnabled && s.focusable ? s : null;

    internal void AddDialog(DialogKeys d)
    {
        d.shownOrder = ++dialogsShown;
        if (!dialogs.Contains(d)) dialogs.Add(d);
    }

    internal void RemoveDialog(DialogKeys d) => dialogs.Remove(d);

    internal override void AfterInput()
    {
        Vector3 mp = Vantrel.Engine.Input.Input.mousePosition;
        pointer = new Vector2(mp.x, mp.y);
        data.delta = havePointer ? pointer - lastPointer : Vector2.zero;
        data.position = pointer;
        data.button = 0;
        lastPointer = pointer;
        havePointer = true;

        SortCanvases();
        hit = null;
        for (int i = 0; i < canvases.Count; i++) WalkCanvas(canvases[i], draw: false);
        GameObject? target = hit.Alive() ? hit!.gameObject : null;
        data.pointerEnter = target;

        UpdateHover(target);

        if (Vantrel.Engine.Input.Input.GetMouseButtonDown(0)) PointerDown(target);
        else if (Vantrel.Engine.Input.Input.GetMouseButton(0) && dragObject.Alive() && data.delta != Vector2.zero)
            Send(dragObject!, static (IDragHandler h, PointerEventData d) => h.OnDrag(d));
        if (Vantrel.Engine.Input.Input.GetMouseButtonUp(0)) PointerUp(target);

        Keys();
    }

    internal override void AfterLateUpdate()
    {
        UiDrawList.Clear();
        focusOrder.Clear();
        for (int i = 0; i < selectables.Count; i++) selectables[i].RefreshTint();
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++) WalkCanvas(canvases[i], draw: true);
    }

    internal override void Reset()
    {
        canvases.Clear();
        selectables.Clear();
        focusOrder.Clear();
        dialogs.Clear();
        dialogsShown = 0;
        selected = null;
        hovered.Clear();
        chain.Clear();
        data.Clear();
        pressObject = dragObject = null;
        hit = null;
        lastPointer = pointer = Vector2.zero;
        havePointer = false;
        UiDrawList.Clear();
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and the list is almost always in order already.
        for (int i = 1; i < canvases.Count; i++)
        {
            Canvas c = canvases[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(canvases[j], c))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder > b.sortingOrder : a.sequence > b.sequence;

    private void WalkCanvas(Canvas canvas, bool draw)
    {
        if (canvas.destroyed || !canvas.isActiveAndEnabled) return;
        RectTransform? rt = UiTree.RectOn(canvas.gameObject);
        if (rt is null) return;
        float scale = canvas.scaleFactor;
        Vector2 size = canvas.size;
        Visit(canvas.gameObject, UiSpace.Root(size.x, size.y), scale, 1f, true, draw);
    }

    private void Visit(GameObject go, in UiSpace space, float scale, float alpha, bool blocks, bool draw)
    {
        List<Component> comps = go.componentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup g && !g.destroyed && g.enabled)
            {
                alpha *= g.alpha;
                blocks &= g.blocksRaycasts;
            }
        }

        // Nothing below a pointer-transparent group can be hit.
        if (!draw && !blocks) return;

        Rect px = space.PixelRect(scale);
        for (int i = 0; i < comps.Count; i++)
        {
            if (draw && comps[i] is Selectable sel && sel.isActiveAndEnabled) focusOrder.Add(sel);
            if (comps[i] is not Graphic gr || gr.destroyed || !gr.enabled) continue;
            if (draw) gr.Emit(px, space.PixelsPerUnit(scale), alpha);
            else if (gr.raycastTarget && px.Contains(pointer)) hit = gr;
        }

        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            GameObject child = t.GetChild(i).gameObject;
            if (!child.activeSelf || child.destroyed) continue;
            RectTransform? crt = UiTree.RectOn(child);
            if (crt is null) continue;
            // A nested canvas is a root of its own, walked in its sorting order.
            if (UiTree.CanvasOn(child) is not null) continue;
            Visit(child, space.Child(crt), scale, alpha, blocks, draw);
        }
    }

    private void UpdateHover(GameObject? target)
    {
        chain.Clear();
        for (Transform? t = target?.transform; t is not null; t = t.parent) chain.Add(t.gameObject);

        // Exit what is no longer under the pointer, innermost first; objects shared by the old and
        // new chains (a button whose label is now hit) stay entered.
        for (int i = 0; i < hovered.Count; i++)
        {
            GameObject go = hovered[i];
            if (chain.Contains(go) || !go.Alive() || !go.activeInHierarchy) continue;
            Send(go, static (IPointerExitHandler h, PointerEventData d) => h.OnPointerExit(d));
        }
        for (int i = 0; i < chain.Count; i++)
        {
            GameObject go = chain[i];
            if (hovered.Contains(go)) continue;
            Send(go, static (IPointerEnterHandler h, PointerEventData d) => h.OnPointerEnter(d));
        }
        hovered.Clear();
        hovered.AddRange(chain);
    }

    private void PointerDown(GameObject? target)
    {
        data.pressPosition = pointer;
        GameObject? downObject = FindUp<IPointerDownHandler>(target);
        if (downObject is not null) Send(downObject, static (IPointerDownHandler h, PointerEventData d) => h.OnPointerDown(d));
        // Whoever would take the click counts as pressed even without a down handler.
        pressObject = downObject ?? FindUp<IPointerClickHandler>(target);
        dragObject = FindUp<IDragHandler>(target);
        data.pointerPress = pressObject;
        // A press moves the keyboard focus to the widget under it, or clears it.
        GameObject? widget = FindUp<Selectable>(target);
        Select(widget is null ? null : FindOn<Selectable>(widget));
    }

    private void Keys()
    {
        // A dialog that opened over the focused widget takes the focus away from it.
        if (selected.Alive() && !InsideTopDialog(selected!)) selected = null;
        if (Vantrel.Engine.Input.Input.GetKeyDown(KeyCode.Tab)) MoveFocus(
            Vantrel.Engine.Input.Input.GetKey(KeyCode.LeftShift) || Vantrel.Engine.Input.Input.GetKey(KeyCode.RightShift) ? -1 : 1);
        for (MoveDirection d = MoveDirection.Up; d <= MoveDirection.Right; d++)
            if (Vantrel.Engine.Input.Input.GetMoveDown(d)) Navigate(d);

        // Alt+Enter switches full screen; it must not also press the focused button.
        if (Vantrel.Engine.Input.Input.submitDown && !FullscreenKeys.altHeld)
        {
            Selectable? target = selected.Alive() && selected!.isActiveAndEnabled && selected.IsInteractable() ? selected
                : TopDialog() is { } d && d.submitButton.Alive() ? d.submitButton
                // With nothing focused, Enter takes the screen's main button, as a pad's first push would focus it.
                : DefaultFocus();
            if (target is not null && Submit(target))
            {
                Vantrel.Engine.Input.Input.Swallow(KeyCode.Return);
                Vantrel.Engine.Input.Input.Swallow(KeyCode.KeypadEnter);
                Vantrel.Engine.Input.Input.Swallow(KeyCode.GamepadSouth);
            }
        }

        if (Vantrel.Engine.Input.Input.cancelDown && TopDialog() is { } top && Cancel(top))
        {
            Vantrel.Engine.Input.Input.Swallow(KeyCode.Escape);
            Vantrel.Engine.Input.Input.Swallow(KeyCode.GamepadEast);
        }
    }

    /// <summary>The dialog's answer to Escape: its cancel button, else its cancel event; false when it has neither.</summary>
    private static bool Cancel(DialogKeys dialog)
    {
        if (dialog.cancelButton.Alive() && Submit(dialog.cancelButton!)) return true;
        if (dialog.onCancel.listenerCount == 0) return false;
        try
        {
            dialog.onCancel.Invoke();
        }
        catch (Exception ex)
        {
            Runtime.ReportHookException(ex, dialog);
        }
        return true;
    }

    private bool CanFocus(Selectable s) => s.isActiveAndEnabled && s.focusable && s.IsInteractable() && InsideTopDialog(s);

    /// <summary>With a dialog open, the focus stays on its own widgets.</summary>
    private bool InsideTopDialog(Selectable s)
    {
        DialogKeys? d = TopDialog();
        if (d is null) return true;
        for (Transform? t = s.transform; t is not null; t = t.parent)
            if (t == d.transform) return true;
        return false;
    }

    private void MoveFocus(int step)
    {
        int n = focusOrder.Count;
        if (n == 0) return;
        int start = selected is null ? -1 : focusOrder.IndexOf(selected);
        // From no focus, forward starts at the first widget and backward at the last.
        if (start < 0) start = step > 0 ? -1 : 0;
        for (int k = 1; k <= n; k++)
        {
            Selectable s = focusOrder[((start + k * step) % n + n) % n];
            if (CanFocus(s))
            {
                selected = s;
                return;
            }
        }
    }

    /// <summary>
    /// One step of the D-pad: from nothing focused to the topmost dialog's default button (or the
    /// screen's <see cref="Selectable.defaultFocus"/>, or the first widget); otherwise to the nearest widget whose centre lies that way, preferring those
    /// within 45 degrees of the push and counting one straight across nearer than one off to the
    /// side. No widget that way keeps the focus.
    /// </summary>
    private void Navigate(MoveDirection direction)
    {
        Selectable? from = selected.Alive() && selected!.isActiveAndEnabled ? selected : null;
        if (from is null)
        {
            if (TopDialog() is { } d && d.submitButton.Alive() && CanFocus(d.submitButton!)) selected = d.submitButton;
            else if (DefaultFocus() is { } main) selected = main;
            else MoveFocus(1);
            return;
        }
        if (from is Slider && direction is MoveDirection.Left or MoveDirection.Right) return;
        Vector2 at = Centre(from);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < focusOrder.Count; i++)
        {
            Selectable s = focusOrder[i];
            if (s == from || !CanFocus(s)) continue;
            Vector2 d = Centre(s) - at;
            float along = direction switch
            {
                MoveDirection.Up => d.y,
                MoveDirection.Down => -d.y,
                MoveDirection.Left => -d.x,
                _ => d.x,
            };
            if (along <= 1f) continue;
            float across = direction is MoveDirection.Up or MoveDirection.Down ? MathF.Abs(d.x) : MathF.Abs(d.y);
            // Widgets within 45 degrees of the push come first; the others only when there are none.
            float score = along + 2f * across + (across > along ? 1e6f : 0f);
            if (score < bestScore)
            {
                best = s;
                bestScore = score;
            }
        }
        if (best is not null) selected = best;
    }

    private Selectable? DefaultFocus()
    {
        for (int i = 0; i < focusOrder.Count; i++)
            if (focusOrder[i].defaultFocus && CanFocus(focusOrder[i])) return focusOrder[i];
        return null;
    }

    private static Vector2 Centre(Selectable s)
    {
        Rect r = UiTree.Ensure(s.gameObject).pixelRect;
        return new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f);
    }

    /// <summary>Submits <paramref name="s"/>; false when it takes no submit.</summary>
    private static bool Submit(Selectable s)
    {
        if (!s.isActiveAndEnabled || s is not ISubmitHandler h) return false;
        try
        {
            h.OnSubmit();
        }
        catch (Exception ex)
        {
            Runtime.ReportHookException(ex, s);
        }
        return true;
    }

    /// <summary>The active dialog on the highest canvas; among equals the one shown last.</summary>
    private DialogKeys? TopDialog()
    {
        DialogKeys? best = null;
        int bestOrder = int.MinValue;
        for (int i = 0; i < dialogs.Count; i++)
        {
            DialogKeys d = dialogs[i];
            if (!d.isActiveAndEnabled) continue;
            Canvas? c = UiTree.CanvasAbove(d.gameObject);
            int order = c?.sortingOrder ?? int.MinValue;
            if (best is null || order > bestOrder || (order == bestOrder && d.shownOrder > best.shownOrder))
            {
                best = d;
                bestOrder = order;
            }
        }
        return best;
    }

    private void PointerUp(GameObject? target)
    {
        GameObject? pressed = pressObject;
        pressObject = dragObject = null;
        data.pointerPress = null;
        if (!pressed.Alive()) return;
        Send(pressed!, static (IPointerUpHandler h, PointerEventData d) => h.OnPointerUp(d));
        // A click needs the press and the release on the same object.
        if (pressed!.activeInHierarchy && FindUp<IPointerClickHandler>(target) == pressed)
        {
            data.pointerPress = pressed;
            Send(pressed, static (IPointerClickHandler h, PointerEventData d) => h.OnPointerClick(d));
            data.pointerPress = null;
        }
    }

    /// <summary>The first object from <paramref name="from"/> upwards with a live handler of <typeparamref name="T"/>.</summary>
    private static GameObject? FindUp<T>(GameObject? from) where T : class
    {
        for (Transform? t = from?.transform; t is not null; t = t.parent)
        {
            List<Component> comps = t.gameObject.componentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && Listens(comps[i])) return t.gameObject;
        }
        return null;
    }

    private static T? FindOn<T>(GameObject go) where T : class
    {
        List<Component> comps = go.componentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T t && Listens(comps[i])) return t;
        return null;
    }

    private void Send<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        List<Component> comps = go.componentList;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c is not T handler || !Listens(c)) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception ex)
            {
                Runtime.ReportHookException(ex, c);
            }
        }
    }

    private static bool Listens(Component c) =>
        !c.destroyed && (c is Behaviour b ? b.isActiveAndEnabled : c.gameObject.activeInHierarchy);
}
