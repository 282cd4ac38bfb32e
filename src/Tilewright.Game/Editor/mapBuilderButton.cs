using Tilewright.Platform.Ui;

namespace Tilewright.Editor;

/// <summary>One palette button: its press makes its picture the one the editor paints with.</summary>
public sealed class mapBuilderButton
{
    public required UiButton yourButton { get; init; }
    public required MapEditor _mapEditor { get; init; }

    public string thisImg => yourButton.Picture;

    public void TaskOnClick() => _mapEditor.ChoosePicture(yourButton);
}
