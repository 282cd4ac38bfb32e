/*
 * Turns the running scene into a tree of dictionaries, lists and plain values, then into JSON
 * text. Build gathers the tree by walking the interface once and the scene's objects twice, first
 * for what is drawn and then for component state. ToJson hands that tree to Write, which calls
 * itself for nested values and passes floating-point ones to Number. No state is kept between
 * calls. The script runner's "dump" command takes the text from ToJson and writes the file itself.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tilewright.Platform.Ui;

namespace Tilewright.Platform.Scripting;

/// <summary>A JSON snapshot of what is on screen and of every component that dumps its state.</summary>
public static class SceneDump
{
    public static Dictionary<string, object> Build(Scene scene)
    {
        var panels = new List<string>();
        // These tables are filled with TryAdd, so when two elements of a kind share a name the
        // first one visited is kept and later ones are left out.
        var labels = new Dictionary<string, string>();
        var buttons = new Dictionary<string, object>();
        var toggles = new Dictionary<string, object>();
        var panelRects = new Dictionary<string, object>();
        var imageRects = new Dictionary<string, object>();
        var overlays = new List<object>();
        var ui = scene.Ui;
        UiRoot.Visit(ui, e =>
        {
            // adverts and floating signs, each of them (a sign's name is its kind's)
            if (e.GivesWay) overlays.Add(new Dictionary<string, object> { ["name"] = e.Name, ["rect"] = Rect(ui, e) });
            // Unnamed elements have no key to be listed under. The overlay line stands before this
            // check, so an unnamed overlay is still reported.
            if (e.Name.Length == 0) return;
            switch (e)
            {
                case UiLabel label: labels.TryAdd(e.Name, label.Text); break;
                case UiButton button:
                    buttons.TryAdd(e.Name, new Dictionary<string, object>
                    {
                        ["text"] = button.Text, ["interactable"] = button.Interactable, ["rect"] = Rect(ui, e),
                    });
                    break;
                case UiToggle toggle:
                    toggles.TryAdd(e.Name, new Dictionary<string, object>
                    {
                        ["on"] = toggle.IsOn, ["interactable"] = toggle.Interactable, ["rect"] = Rect(ui, e),
                    });
                    break;
                case UiImage:
                    imageRects.TryAdd(e.Name, new Dictionary<string, object> { ["rect"] = Rect(ui, e) });
                    break;
                case UiPanel:
                    // The list repeats a name shared by two panels, while panelRects holds only
                    // the first one's rectangle.
                    panels.Add(e.Name);
                    panelRects.TryAdd(e.Name, new Dictionary<string, object> { ["rect"] = Rect(ui, e) });
                    break;
            }
        });

        var objects = scene.Objects.Where(o => o.IsShown && o.VisualKey.Length > 0).Select(o => new Dictionary<string, object>
        {
            ["name"] = o.Name, ["key"] = o.VisualKey,
            ["position"] = new[] { Math.Round(o.Position.X, 3), Math.Round(o.Position.Y, 3), Math.Round(o.Position.Z, 3) },
            ["yaw"] = Math.Round(o.Yaw, 2),
        }).ToList();

        var state = new Dictionary<string, object>();
        foreach (var obj in scene.Objects)
        {
            // Hidden objects still report their state here, unlike in the object list above, which
            // asks for IsShown.
            if (obj.IsDestroyed) continue;
            foreach (var c in obj.Components)
            {
                if (c is not IDumpState dumps) continue;
                var key = c.GetType().Name;
                // The first component of a type gets the bare type name, the next one "Type
                // (object name)". If that key is taken too, TryAdd keeps the earlier entry.
                if (state.ContainsKey(key)) key = $"{key} ({obj.Name})";
                state.TryAdd(key, dumps.DumpState());
            }
        }

        // Focus and cursor may be null despite the value type; Write turns that into a JSON null,
        // so both keys are present in every snapshot.
        return new Dictionary<string, object>
        {
            ["time"] = Math.Round(scene.Time, 3),
            ["window"] = new[] { ui.WindowPixels.width, ui.WindowPixels.height },
            ["panels"] = panels,
            ["panelRects"] = panelRects,
            ["imageRects"] = imageRects,
            ["labels"] = labels,
            ["buttons"] = buttons,
            ["toggles"] = toggles,
            ["overlays"] = overlays,
            ["objects"] = objects,
            ["state"] = state,
            ["focus"] = FocusName(scene),
            ["cursor"] = scene.Focus.Cursor is { } at ? new[] { at.X, at.Z } : null!,
        };
    }

    /// <summary>The focused control's name (an unnamed one is named by its kind), or null.</summary>
    private static object FocusName(Scene scene) =>
        scene.Focus.Focused is { } e ? (e.Name.Length > 0 ? e.Name : e.GetType().Name) : null!;

    /// <summary>Where the element lies in the window, in whole pixels: [x, y, width, height].</summary>
    private static int[] Rect(UiRoot ui, UiElement e)
    {
        // Position and size are rounded separately, so x + width can differ by a pixel from the
        // rounded right edge: x 10.4 and width 20.4 give 10 + 20 = 30, though the edge lies at
        // 30.8.
        var r = ui.PixelRectOf(e);
        return new[] { (int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height) };
    }

    /// <summary>The snapshot as indented JSON; a number that is not finite is written as its name in quotes.</summary>
    public static string ToJson(Scene scene)
    {
        // The writer must be disposed before the buffer is read, because disposing flushes its
        // last bytes into it.
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            Write(writer, Build(scene));
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Writes a dump's value by what it is at run time (texts, numbers, truths, tables with text keys, lists), walked
    /// by hand so that no serialiser needs to know the types the components put in their dumps.
    /// </summary>
    private static void Write(Utf8JsonWriter writer, object? value)
    {
        // Order matters: a string and a dictionary are enumerable too, so both must be matched
        // before the list case.
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string s: writer.WriteStringValue(s); break;
            case bool b: writer.WriteBooleanValue(b); break;
            // An enum is written as its number, not its name: Anchor.Centre becomes 4. ulong has
            // its own case because its upper half does not fit a long.
            case int or long or short or byte or sbyte or ushort or uint or Enum:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            case ulong u: writer.WriteNumberValue(u); break;
            case float f: Number(writer, f); break;
            case double d: Number(writer, d); break;
            case decimal m: writer.WriteNumberValue(m); break;
            // Matches the non-generic IDictionary, which Dictionary implements. A component's
            // table that is only an IReadOnlyDictionary would fall to the list case, and its
            // key-value pairs would be refused.
            case IDictionary table:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in table)
                {
                    writer.WritePropertyName(entry.Key as string ?? Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    Write(writer, entry.Value);
                }
                writer.WriteEndObject();
                break;
            case IEnumerable list:
                writer.WriteStartArray();
                foreach (var item in list) Write(writer, item);
                writer.WriteEndArray();
                break;
            default:
                // Reached by a char or a Vector3, for example. The script runner catches only
                // ScriptException, so this goes up through its Step, before any dump file is
                // written.
                throw new NotSupportedException($"a dump holds a {value.GetType().Name}, which the dump writer does not know");
        }
    }

    private static void Number(Utf8JsonWriter writer, double value)
    {
        // JSON has no NaN or infinity and the writer throws on them, so they go out as text.
        if (double.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Kept apart from the double version so that 0.1f is written as 0.1; widened to double it
    /// would come out as 0.10000000149011612.
    /// </summary>
    private static void Number(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }
}
