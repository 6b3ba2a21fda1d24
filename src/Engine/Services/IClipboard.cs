namespace VemkaRobots.Engine;

/// <summary>The system clipboard's text.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text; empty when it holds none.</summary>
    string GetText();
    void SetText(string text);
}

/// <summary>A clipboard inside the process (headless runs and tests).</summary>
public sealed class InMemoryClipboard : IClipboard
{
    string _text = "";
    public string GetText() => _text;
    public void SetText(string text) => _text = text ?? "";
}
