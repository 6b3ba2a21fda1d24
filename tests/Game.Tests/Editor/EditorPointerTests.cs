namespace Game.Tests.Editor;

/// <summary>The editor reached from the main menu and edited with the mouse through the real page and its input surface.</summary>
public class EditorPointerTests : EditorSceneTestBase
{
    [Fact]
    public void A_click_on_an_empty_cell_paints_it_and_a_robot_button_then_a_click_places_that_kind()
    {
        OpenEditor();
        Assert.Equal('0', At(5, 4));
        ClickCell(5, 4);
        Assert.Equal('1', At(5, 4));
        RobotButton('2').button!.onClick.Invoke();
        Frames(2);
        ClickCell(8, 6);
        Assert.Equal('2', At(8, 6));
        Assert.Empty(Problems);
    }
}
