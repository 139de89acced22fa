/*
 * Types text into the UiText on the same object, one character per step of a routine. At scene
 * start it retypes the text already there, and showObjective types a new one through the same
 * WriteText routine.
 */
using System.Collections;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Timing;
using Sleighbound.Engine.Ui;

namespace Velcast;

/// <summary>Reveals a text one character at a time, in game time.</summary>
public sealed class Typer : Component
{
    public float characterTimeGap = 0.04f;
    public string words = "";

    protected override void OnSceneStart()
    {
        // Read before the routine starts, because WriteText blanks the element first.
        words = GetComponent<UiText>()?.Text ?? "";
        StartRoutine(WriteText(words));
    }

    public void showObjective(string words)
    {
        this.words = words;
        StartRoutine(WriteText(words));
    }

    public IEnumerator WriteText(string words)
    {
        var text = GetComponent<UiText>();
        if (text == null) yield break;
        var soFar = new System.Text.StringBuilder();
        text.Text = "";
        foreach (char c in words)
        {
            soFar.Append(c);
            text.Text = soFar.ToString();
            // The gap is read again for each character; at 0.04, 25 characters take about one
            // second.
            yield return Wait.Seconds(characterTimeGap);
        }
    }
}
