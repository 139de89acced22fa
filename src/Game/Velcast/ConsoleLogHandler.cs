/*
 * While enabled, listens to the log and appends messages to a text box, dropping the oldest
 * characters once the text grows too long.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Ui;

namespace Velcast;

/// <summary>Copies log messages into an on-screen text, errors in red, keeping the text bounded.</summary>
public sealed class ConsoleLogHandler : Component
{
    private const int MaxLength = 10000;
    private const int KeptLength = 8000;

    public UiText? textBox;
    public bool printLog = true;
    public bool printStackTrace;

    protected override void OnEnabled() => Log.MessageLogged += HandleLog;
    protected override void OnDisabled() => Log.MessageLogged -= HandleLog;

    public void HandleLog(string logString, string stackTrace, LogKind kind)
    {
        // Warnings leave here, so neither their text nor their stack trace is shown.
        if (kind == LogKind.Warning || !printLog || textBox == null) return;
        var text = textBox.Text;
        if (kind == LogKind.Error) text += "<color=red>" + logString + "</color>\n";
        else if (kind == LogKind.Message) text += logString + "\n";
        if (printStackTrace) text += stackTrace + "\n";
        // Cutting below the limit leaves room for later messages: 10001 characters lose their
        // oldest 2001, and the next cut waits until the text passes 10000 again.
        if (text.Length > MaxLength) text = text[^KeptLength..];
        textBox.Text = text;
    }

    public void clearTextArea()
    {
        if (textBox != null) textBox.Text = "";
    }

    public void toggleLogStatus(bool status) => printLog = status;
    public void toggleStackTrace(bool status) => printStackTrace = status;
}
