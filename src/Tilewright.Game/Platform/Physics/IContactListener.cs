namespace Tilewright.Platform.Physics;

/// <summary>A component that hears the contacts of the body on its own object.</summary>
public interface IContactListener
{
    void OnTriggerEnter(PhysicsBody other) { }
    void OnTriggerStay(PhysicsBody other) { }
    void OnTriggerExit(PhysicsBody other) { }
    /// <summary>Two solid bodies began to touch.</summary>
    void OnCollisionEnter(PhysicsBody other) { }
}
