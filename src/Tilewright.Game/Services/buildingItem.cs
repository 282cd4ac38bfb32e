using Tilewright.Localisation;

namespace Tilewright.Services;

/// <summary>One look of the customisation window: its name, the sound of a press and its picture.</summary>
public sealed record buildingItem(LocalisedString itemName, string clickSound, string icon);
