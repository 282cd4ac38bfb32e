using System.Runtime.InteropServices;

namespace Tilewright.Desktop.Input;

/// <summary>
/// The window's own button events on macOS. raylib's window has a view of its own class that takes the mouse's
/// events; this swaps that class's handlers of the button events for ones that count and then call raylib's, and
/// puts raylib's back at the end. The class is the one of the window's content view, whatever raylib names it.
/// </summary>
public sealed unsafe class MacButtonEvents : ButtonEvents
{
    private static readonly string[] Selectors = ["mouseDown:", "mouseUp:", "rightMouseDown:", "rightMouseUp:"];
    private static readonly (ClickButton Button, bool Press)[] Meanings =
        [(ClickButton.Left, true), (ClickButton.Left, false), (ClickButton.Right, true), (ClickButton.Right, false)];

    // a handler is a plain function: it finds raylib's handler, and what it counts into, here
    private static readonly nint[] Originals = new nint[Selectors.Length];
    private static MacButtonEvents? _current;
    private readonly nint _view;
    private readonly nint[] _methods = new nint[Selectors.Length];

    private MacButtonEvents(nint view) => _view = view;

    public static MacButtonEvents? Hook(nint window)
    {
        if (window == 0 || _current != null) return null;
        try
        {
            var view = objc_msgSend(window, sel_registerName("contentView"));
            if (view == 0) return null;
            var viewClass = object_getClass(view);
            var methods = new nint[Selectors.Length];
            for (int i = 0; i < Selectors.Length; i++)
            {
                methods[i] = class_getInstanceMethod(viewClass, sel_registerName(Selectors[i]));
                if (methods[i] == 0) return null;
            }
            var events = new MacButtonEvents(view);
            _current = events;
            delegate* unmanaged<nint, nint, nint, void>[] ours = [&LeftDown, &LeftUp, &RightDown, &RightUp];
            for (int i = 0; i < Selectors.Length; i++)
            {
                var selector = sel_registerName(Selectors[i]);
                Originals[i] = method_getImplementation(methods[i]);
                // a handler the class only inherits gets one of its own, so no other kind of view changes
                if (class_addMethod(viewClass, selector, (nint)ours[i], method_getTypeEncoding(methods[i])))
                    events._methods[i] = class_getInstanceMethod(viewClass, selector);
                else
                {
                    events._methods[i] = methods[i];
                    method_setImplementation(methods[i], (nint)ours[i]);
                }
            }
            return events;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _current = null;
            return null;
        }
    }

    [UnmanagedCallersOnly] private static void LeftDown(nint self, nint selector, nint ev) => Pass(0, self, selector, ev);
    [UnmanagedCallersOnly] private static void LeftUp(nint self, nint selector, nint ev) => Pass(1, self, selector, ev);
    [UnmanagedCallersOnly] private static void RightDown(nint self, nint selector, nint ev) => Pass(2, self, selector, ev);
    [UnmanagedCallersOnly] private static void RightUp(nint self, nint selector, nint ev) => Pass(3, self, selector, ev);

    private static void Pass(int which, nint self, nint selector, nint ev)
    {
        if (_current is { } events && self == events._view) events.Heard(Meanings[which].Button, Meanings[which].Press);
        ((delegate* unmanaged<nint, nint, nint, void>)Originals[which])(self, selector, ev);
    }

    public override void Dispose()
    {
        if (_current != this) return;
        _current = null;
        for (int i = 0; i < _methods.Length; i++)
            if (_methods[i] != 0) method_setImplementation(_methods[i], Originals[i]);
    }

    private const string Objc = "/usr/lib/libobjc.A.dylib";
    [DllImport(Objc)] private static extern nint objc_msgSend(nint receiver, nint selector);
    [DllImport(Objc)] private static extern nint object_getClass(nint obj);
    [DllImport(Objc, CharSet = CharSet.Ansi)] private static extern nint sel_registerName(string name);
    [DllImport(Objc)] private static extern nint class_getInstanceMethod(nint cls, nint selector);
    [DllImport(Objc)] private static extern nint method_getImplementation(nint method);
    [DllImport(Objc)] private static extern nint method_setImplementation(nint method, nint implementation);
    [DllImport(Objc)] private static extern nint method_getTypeEncoding(nint method);
    [DllImport(Objc)] [return: MarshalAs(UnmanagedType.I1)]
    private static extern bool class_addMethod(nint cls, nint selector, nint implementation, nint types);
}
