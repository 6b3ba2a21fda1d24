namespace Game.Tests.SceneSetup;

/// <summary>The game scene holds the creator name, the shared sounds, the help texts, the hint guide and the tutorials.</summary>
public class PlacedPartsSceneTests : GameSceneTestBase
{
    protected override void ResetAfterScene()
    {
        base.ResetAfterScene();
        HelpUITextManager.ResetStaticsForTests();
    }

    static PlacedPartsScene.Parts Parts => PlacedPartsScene.built!;

    [Fact]
    public void The_play_page_shows_a_key_label_under_each_button_while_help_texts_are_on()
    {
        HelpUITextManager.ResetStaticsForTests();
        PlayDefaultLevel();
        Assert.Equal("playMode", ShownPage());
        var labels = Parts.help.labels;
        // Pause, undo and reset in both layouts, and the line that says how to hide them.
        Assert.Equal(6, labels.Count);
        var shown = labels.Where(l => l.isActiveAndEnabled).Select(l => l._text!).ToList();
        Assert.Equal(new[] { "Esc / Start", "Z / U: undo", "R: reset", HelpLabelsScene.HideLine }.OrderBy(s => s),
            shown.Select(t => t.text).OrderBy(s => s));
        Assert.All(shown, t => Assert.True(t.isActiveAndEnabled));
        var drawn = UiDrawList.Build();
        Assert.All(shown, t => Assert.Contains(drawn, i => i.graphic == t && i.visible));
        foreach (var t in shown) Console.WriteLine(t.text + " " + t.rectTransform.rect + " " + string.Join(",", drawn.Where(i => i.graphic == t).Select(i => i.clip + " a" + i.groupAlpha)));

        Tap(KeyCode.H);
        Assert.False(HelpUITextManager.showHelpSetting);
        Assert.All(shown, t => Assert.False(t.gameObject.activeSelf));
        Tap(KeyCode.H);
        Assert.All(shown, t => Assert.True(t.isActiveAndEnabled));
        Assert.Empty(Problems);
    }
}
