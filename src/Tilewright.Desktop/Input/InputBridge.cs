using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Hosting;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Input;

/// <summary>
/// Turns the mouse and keyboard into game input: the left button is a touch on the board (or a
/// press on the UI element under it), the right button a right click, keys go by name.
/// A touch that starts on the UI never reaches the board. What a press does to a widget is the UI
/// model's business (<see cref="UiInput"/>); this only says where the pointer went down and came up.
/// </summary>
public sealed class InputBridge : IDisposable
{
    private bool _touching;
    private Vector2 _lastPointer;
    private UiSlider? _dragging;
    // a press that moves on to other buttons while held paints across them (the map editor's cells)
    private UiElement? _dragLast;
    private bool _dragged;
    private bool _pointerMoved;
    private readonly HoverTracker _hover = new();
    private readonly QuickClicks _quick = new(Raylib.IsWindowReady() ? ButtonEvents.ForThisSystem(WindowHandle()) : null);
    private readonly KeyboardLayout _layout = new();

    /// <summary>The element the left button went down on, while it is held (drawn pressed).</summary>
    public UiElement? PressedElement { get; private set; }

    public void Read(Scene scene, ViewSpace view)
    {
        var ui = scene.Ui;
        var pointer = view.ToReference(Raylib.GetMousePosition());
        ui.Pointer = (pointer.X, pointer.Y);
        var hit = ui.HitTest(pointer.X, pointer.Y);
        var hoveredButton = hit as UiButton;
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left), released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool rightPressed = Raylib.IsMouseButtonPressed(MouseButton.Right);
        var quick = _quick.Read(new ButtonFrame(pressed, released, down),
            new ButtonFrame(rightPressed, Raylib.IsMouseButtonReleased(MouseButton.Right), Raylib.IsMouseButtonDown(MouseButton.Right)),
            Raylib.IsWindowFocused() && InWindow(Raylib.GetMousePosition()));
        if (quick.Left) pressed = released = true;
        if (quick.Right) rightPressed = true;
        // the board hears where a resting pointer is, so it can light the tile under it; a pointer that never
        // moved (a scripted run under a virtual display) is no player's and lights nothing
        if (Raylib.GetMouseDelta().LengthSquared() > 0)
        {
            _pointerMoved = true;
            scene.Input.PointerUsed = true;
        }
        if (pressed || rightPressed) scene.Input.PointerUsed = true;
        if (hit == null && _pointerMoved && Raylib.IsWindowFocused())
        {
            var ray = view.RayThroughReference(pointer);
            scene.Input.PointerRay = (ray.Position, ray.Direction);
        }
        else scene.Input.PointerRay = null;
        _hover.Update(hoveredButton);
        // the wheel scrolls a window too large for the screen (a large interface size); with Shift, or a wheel that
        // tilts, it scrolls across
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
        {
            bool across = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
            ui.ScrollTop(-(across ? wheel.Y : wheel.X) * 48, across ? 0 : -wheel.Y * 48);
        }

        if (pressed && OpenList(ui, pointer) is { } list)
        {
            // a click on an open dropdown's list picks an option; nothing else gets it
            if (OptionAt(ui, list, pointer) is { } index && UiInput.Usable(list)) UiInput.Pick(list, index);
            else list.Open = false;
            PressedElement = null;
        }
        else if (pressed)
        {
            UiInput.PointerDown(ui, hit);
            if (hit != null)
            {
                PressedElement = hit;
                _dragLast = hit;
                if (hit is UiSlider slider) _dragging = slider;
                if (hit is UiDropdown drop && UiInput.Usable(drop)) UiInput.OpenOrClose(drop);
            }
            else
            {
                _touching = true;
                AddTouch(scene, view, TouchPhase.Began, pointer);
            }
        }
        else if (down)
        {
            if (_touching) AddTouch(scene, view, Vector2.DistanceSquared(pointer, _lastPointer) > 0.01f ? TouchPhase.Moved : TouchPhase.Stationary, pointer);
            if (_dragging != null && UiInput.Usable(_dragging)) UiInput.Slide(_dragging, SliderValueAt(ui, _dragging, pointer));
            if (PressedElement is UiButton from && hit is UiButton over && !ReferenceEquals(over, _dragLast) && UiInput.Usable(over))
            {
                if (!_dragged && UiInput.Usable(from)) UiInput.DragOver(from);
                UiInput.DragOver(over);
                _dragged = true;
                _dragLast = over;
            }
        }
        if (released)
        {
            if (_touching) AddTouch(scene, view, TouchPhase.Ended, pointer);
            else if (!_dragged && PressedElement is { } pressedOn and not UiDropdown && ReferenceEquals(hit, pressedOn) && UiInput.Usable(pressedOn))
                UiInput.Press(pressedOn);
            _touching = false;
            _dragged = false;
            _dragLast = null;
            _dragging = null;
            PressedElement = null;
        }
        if (rightPressed)
        {
            scene.Input.RightClick = true;
            if (hit is UiButton target && UiInput.Usable(target)) UiInput.RightClick(target);
        }
        _lastPointer = pointer;

        // files dropped onto the window: the game decides what they are
        if (Raylib.IsFileDropped()) scene.Input.DroppedFiles.AddRange(Raylib.GetDroppedFiles());

        // while a text field has the focus the keyboard types into it and the game hears no keys
        if (ui.FocusedField != null) Keys.Type(ui);
        else Keys.Read(scene.Input.KeysPressed, _layout);
    }

    public void Dispose() => _quick.Dispose();

    private static unsafe nint WindowHandle() => (nint)Raylib.GetWindowHandle();

    private static bool InWindow(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < Raylib.GetScreenWidth() && p.Y < Raylib.GetScreenHeight();

    private static void AddTouch(Scene scene, ViewSpace view, TouchPhase phase, Vector2 pointer)
    {
        var ray = view.RayThroughReference(pointer);
        scene.Input.Touches.Add(new Touch(0, phase, pointer.X, pointer.Y, ray.Position, ray.Direction));
    }

    private static float SliderValueAt(UiRoot ui, UiSlider slider, Vector2 pointer)
    {
        var r = ui.RectOf(slider);
        float t = Math.Clamp((pointer.X - r.X - r.Height / 2) / MathF.Max(1, r.Width - r.Height), 0, 1);
        return slider.Min + t * (slider.Max - slider.Min);
    }

    /// <summary>The entry of an open list (drawn below the dropdown, one row per entry) under the pointer.</summary>
    private static int? OptionAt(UiRoot ui, UiDropdown drop, Vector2 pointer)
    {
        var r = ui.RectOf(drop);
        int index = (int)MathF.Floor((pointer.Y - (r.Y + r.Height)) / r.Height);
        return index >= 0 && index < drop.Options.Count ? index : null;
    }

    /// <summary>The open dropdown whose option list (drawn below it) is under the pointer.</summary>
    private static UiDropdown? OpenList(UiRoot ui, Vector2 pointer)
    {
        foreach (var e in ui.Descendants())
        {
            if (e is not UiDropdown { Open: true } d || !d.IsShown) continue;
            var r = ui.RectOf(d);
            if (pointer.X >= r.X && pointer.X < r.X + r.Width && pointer.Y >= r.Y + r.Height && pointer.Y < r.Y + r.Height * (1 + d.Options.Count))
                return d;
        }
        return null;
    }
}
