using Tilewright.Platform.Ui;

namespace Tilewright.Platform.Controls;

/// <summary>
/// Keyboard and pad play of the interface: Tab and Shift+Tab step the focus through the controls a pointer
/// could reach now (those of the topmost window while one is open), the arrows and the d-pad move it to the
/// nearest control that way, Enter, Space or A press what it is on. While nothing has the focus and the scene
/// has a board, the arrows move its tile cursor and Enter taps under it; Tab leads from the board to the
/// interface (the pad, which has no Tab, steps off the board's edge), and an arrow that finds the board nearer
/// that way than any control comes back to it. The scene runs it
/// before its components, so what it presses or taps is seen by all of them in the same frame.
/// </summary>
public sealed partial class FocusNavigator
{
    private readonly UiRoot _ui;
    private bool _releasePending;

    public FocusNavigator(UiRoot ui) => _ui = ui;

    /// <summary>The control that Enter would press, or null (the board, or nothing).</summary>
    public UiElement? Focused
    {
        get => _focused;
        private set => _focused = _ui.KeyboardFocus = value;
    }
    private UiElement? _focused;

    /// <summary>The board of the scene, when it has one.</summary>
    public IBoardCursor? Board { get; set; }

    /// <summary>The tile under the cursor while the board has the focus, else null.</summary>
    public (int X, int Z)? Cursor => Focused == null && Board is { Active: true } b ? b.Cursor : null;

    /// <summary>Asked when a text field is pressed with the pad: the scene opens its on-screen keyboard.</summary>
    public event Action<UiTextField>? TextFieldOpenedByPad;

    public void Focus(UiElement? element) => Focused = element;

    public void Update(InputState input, KeyBindings bindings)
    {
        UpdateFocus(input, bindings);
        // the focus moved onto a control of a window that scrolls: bring it into view
        if (Focused != null && !ReferenceEquals(Focused, _shownFocus)) _ui.ScrollIntoView(Focused);
        _shownFocus = Focused;
    }

    private UiElement? _shownFocus;

    private void UpdateFocus(InputState input, KeyBindings bindings)
    {
        // a tap lifts its finger on the next frame; one asked for meanwhile comes down on the frame after
        _releasedNow = _releasePending;
        if (_releasePending)
        {
            _releasePending = false;
            Board?.Touch(TouchPhase.Ended);
        }
        else if (_tapNext)
        {
            _tapNext = false;
            Board?.Touch(TouchPhase.Began);
            _releasePending = true;
        }
        // a mouse player's frame without keys or pad costs nothing here (the solver ticks scenes by the thousand)
        if (bindings.Device == InputDevice.Pointer && Focused == null && !_tapNext && input.KeysPressed.Count == 0
            && input.PadPressed.Count == 0 && input.PadCamera == default) return;
        NoteDevice(input, bindings);
        bindings.Capture(input);
        // the mouse takes over: the ring goes until a key or the pad is used again
        if (bindings.Device == InputDevice.Pointer && input.PointerUsed)
        {
            Focused = null;
            _keyboardFocus = false;
        }
        bool lost = false;
        if (Focused != null && !Reachable(Focused))
        {
            Focused = null;
            lost = true;
        }
        // typing goes into the field; the window hears no keys then, and a script's keys only type (a pad has no
        // typing of its own and goes on moving). Enter, Tab and Escape end the typing, as the window's keyboard does.
        if (_ui.FocusedField != null && bindings.Device != InputDevice.Pad)
        {
            foreach (var end in (string[])["Enter", "Tab", "Escape"])
                if (input.KeysPressed.Remove(end)) UiInput.PointerDown(_ui, null);
            return;
        }
        // a board that comes into play (a level has been built, a window over it closed) takes the focus
        bool plays = BoardPlays();
        if (plays && !_boardPlayed) Focused = null;
        _boardPlayed = plays;

        // the pad always has a focus; the keyboard's starts with Tab, and stays with the player when the control
        // it was on goes or a window opens over it
        bool pad = bindings.Device == InputDevice.Pad;
        if (Focused == null && !BoardPlays() && (pad || bindings.Device == InputDevice.Keyboard && (lost || TopWindow() != null && _keyboardFocus)))
            Focused = Candidates().FirstOrDefault();

        if (input.KeysPressed.Contains("Tab") && Step(+1)) input.KeysPressed.Remove("Tab");
        else if (input.KeysPressed.Contains("Shift+Tab") && Step(-1)) input.KeysPressed.Remove("Shift+Tab");

        foreach (var (name, dx, dy) in Directions)
        {
            bool key = input.KeysPressed.Contains(name), button = input.PadPressed.Contains(name);
            if (!key && !button) continue;
            if (MoveFocus(dx, dy, button))
            {
                input.KeysPressed.Remove(name);
                input.PadPressed.Remove(name);
            }
        }

        // the second press, a right click's work (the map editor turns a cell): Shift+F10 or the pad's X
        if (Focused is UiButton { HasRightClick: true } target && UiInput.Usable(target)
            && (input.KeysPressed.Remove(SecondPressKey) || input.PadPressed.Remove(PadButtons.X)))
            UiInput.RightClick(target);

        foreach (var key in (string[])["Enter", "Space"])
            if (input.KeysPressed.Contains(key) && Activate(false)) input.KeysPressed.Remove(key);
        if (input.PadPressed.Contains(PadButtons.A) && Activate(pad)) input.PadPressed.Remove(PadButtons.A);
        if (Focused != null && !pad) _keyboardFocus = true;
    }

    private bool _boardPlayed;
    private bool _releasedNow, _tapNext;

    // the keyboard player has used the focus: a window that opens takes it at once
    private bool _keyboardFocus;

    /// <summary>The key that does what a right click on the focused button would.</summary>
    public const string SecondPressKey = "Shift+F10";

    private static readonly (string Name, int Dx, int Dy)[] Directions =
        [("Up", 0, -1), ("Down", 0, 1), ("Left", -1, 0), ("Right", 1, 0)];

    private static void NoteDevice(InputState input, KeyBindings bindings)
    {
        if (input.PadPressed.Count > 0 || input.PadCamera != default) bindings.Device = InputDevice.Pad;
        else if (input.KeysPressed.Count > 0) bindings.Device = InputDevice.Keyboard;
        else if (input.PointerUsed) bindings.Device = InputDevice.Pointer;
    }

    private bool BoardPlays() => Board is { Active: true } && TopWindow() == null;

    private bool Step(int by)
    {
        var list = Candidates();
        if (BoardPlays())
        {
            // the board is a stop of its own, after the last control and before the first
            int at = Focused == null ? list.Count : list.IndexOf(Focused);
            int next = (at + by + list.Count + 1) % (list.Count + 1);
            Focused = next == list.Count ? null : list[next];
            return true;
        }
        if (list.Count == 0) return false;
        int i = Focused == null ? (by > 0 ? -1 : 0) : list.IndexOf(Focused);
        Focused = list[((i + by) % list.Count + list.Count) % list.Count];
        return true;
    }

    /// <summary>Moves the focus (or the cursor) one step that way; false when nothing moved, so the key is
    /// left for the screen (the gallery's arrows turn its page at the last level of a row).</summary>
    private bool MoveFocus(int dx, int dy, bool fromPad)
    {
        switch (Focused)
        {
            case UiDropdown { Open: true } list when dy != 0:
                list.Value = Math.Clamp(list.Value + dy, 0, Math.Max(0, list.Options.Count - 1));
                return true;
            case UiSlider slider when dx != 0 && UiInput.Usable(slider):
                UiInput.Slide(slider, slider.Value + dx * (slider.Max - slider.Min) / 20);
                return true;
        }
        if (Focused == null && BoardPlays())
        {
            if (Board!.Move(dx, dy) || !fromPad) return true;
            // the keyboard's cursor stays on the board at its edge (Tab leads on); the pad has no Tab, so off the
            // edge it goes on to the nearest control that way
            var at = Board.ScreenPoint ?? (_ui.ScreenWidth / 2, _ui.ScreenHeight / 2);
            if (Nearest(at, dx, dy) is { } control) Focused = control;
            return true;
        }
        if (Focused == null) return false;
        var r = _ui.RectOf(Focused);
        var centre = (r.X + r.Width / 2, r.Y + r.Height / 2);
        var next = Nearest(centre, dx, dy, r);
        // the board counts as one more control, where its cursor is
        if (BoardPlays() && Board!.ScreenPoint is { } cursor && Score(centre, cursor, dx, dy, r) is { } toBoard
            && (next == null || toBoard < Score(centre, Centre(next), dx, dy, r)))
        {
            Focused = null;
            return true;
        }
        if (next != null)
        {
            Focused = next;
            return true;
        }
        if (BoardPlays())
        {
            Focused = null;
            return true;
        }
        return false;
    }

    /// <summary>Presses the focused control, or taps under the board's cursor; false when there was neither.</summary>
    private bool Activate(bool pad)
    {
        if (Focused == null)
        {
            if (!BoardPlays()) return false;
            if (_releasedNow || _releasePending) _tapNext = true;
            else
            {
                Board!.Touch(TouchPhase.Began);
                _releasePending = true;
            }
            return true;
        }
        var focused = Focused;
        if (focused is UiDropdown { Open: true } open)
        {
            open.Open = false;
            return true;
        }
        if (!UiInput.Usable(focused)) return false;
        UiInput.Press(focused);
        if (pad && focused is UiTextField field && _ui.FocusedField == field) TextFieldOpenedByPad?.Invoke(field);
        return true;
    }
}
