namespace Tilewright.Feedback;

/// <summary>A vehicle of the living town that the close-up camera may follow (cars and trains implement it).</summary>
public interface IFollowable
{
    Tilewright.Platform.SceneObject Object { get; }
    /// <summary>Vehicles the close-up should not ride along with.</summary>
    bool noCloseupCamera { get; }
}
