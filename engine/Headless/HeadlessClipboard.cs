using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine.Headless;

/// <summary>A clipboard held in memory.</summary>
public sealed class HeadlessClipboard : IClipboard
{
    private string _text = "";

    /// <inheritdoc />
    public string GetText() => _text;

    /// <inheritdoc />
    public void SetText(string text) => _text = text ?? "";
}
