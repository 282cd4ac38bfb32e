namespace Tilewright.Platform.Ui;

/// <summary>Where an element sits in its parent: the same point of the element and of the parent meet.</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight, Stretch }

public enum TextAlign { Left, Centre, Right }

public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public bool Contains(float px, float py) => px >= X && py >= Y && px < X + Width && py < Y + Height;
    public bool Overlaps(UiRect o) => X < o.X + o.Width && o.X < X + Width && Y < o.Y + o.Height && o.Y < Y + Height;
}
