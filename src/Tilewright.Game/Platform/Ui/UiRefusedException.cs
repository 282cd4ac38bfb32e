namespace Tilewright.Platform.Ui;

/// <summary>A widget that cannot take the input asked of it: not there, of another kind, hidden or not usable now.</summary>
public sealed class UiRefusedException(string message) : InvalidOperationException(message);
