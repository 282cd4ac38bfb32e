namespace Tilewright.Platform.Controls;

/// <summary>What the player last played with; button prompts follow it.</summary>
public enum InputDevice { Pointer, Keyboard, Pad }
