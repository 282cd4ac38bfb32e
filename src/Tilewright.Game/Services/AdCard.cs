namespace Tilewright.Services;

/// <summary>What an advert shows: one of the game's own modes or worlds, with a picture drawn from its models.</summary>
public sealed record AdCard(string TitleKey, string Title, string TextKey, string Text, string Picture, Platform.Ui.Rgba Colour);
