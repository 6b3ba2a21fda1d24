using Game.Tests.Levels;

namespace Game.Tests.Menus;

/// <summary>
/// Keyboard focus on the built menu pages: arrow keys move one focus, exactly one control is in the selected state
/// and carries the focus ring, and a control under the mouse only shows the hover tint, never the focus look.
/// </summary>
public class MenuFocusLookTests : BuiltMenuTestBase
{
    static void Tap(KeyCode key)
    {
        Input.SetKeyState(key, true);
        Frame();
        Input.SetKeyState(key, false);
        Frame(3);
    }

    static List<Selectable> Shown() => Selectable.allSelectablesArray.Where(s => s.IsActive() && s.IsInteractable()).ToList();

    /// <summary>Exactly one shown control is selected, it is the event system's selection and the ring's target.</summary>
    static Selectable AssertOneFocused()
    {
        var selected = Shown().Where(s => s.currentSelectionState == Selectable.SelectionState.Selected).ToList();
        var one = Assert.Single(selected);
        Assert.Same(EventSystem.current!.currentSelectedGameObject, one.gameObject);
        Assert.Same(one, Selectable.focusRingTarget);
        return one;
    }

    [Theory]
    [InlineData("mainMenu")]
    [InlineData("options")]
    public void Arrow_keys_move_a_single_focus_and_hover_never_looks_like_it(string page)
    {
        Menu.SetPage((GameObject)typeof(MenuUI).GetField(page)!.GetValue(Menu)!);
        Frame(3);
        var seen = new HashSet<Selectable>();
        if (EventSystem.current!.currentSelectedGameObject == null) Tap(KeyCode.DownArrow);
        seen.Add(AssertOneFocused());
        for (int i = 0; i < 12; i++)
        {
            Tap(KeyCode.DownArrow);
            seen.Add(AssertOneFocused());
        }
        if (page == "mainMenu") Assert.True(seen.Count > 1, "the arrow keys never moved the focus");
        else
            // A switch and a slider hold the focus (and the ring) like a button does, and keep it alone after a key.
            foreach (var start in new Selectable[] { Shown().OfType<Toggle>().First(), Shown().OfType<Slider>().First() })
            {
                EventSystem.current.SetSelectedGameObject(start.gameObject);
                Frame();
                Assert.Same(start, AssertOneFocused());
                Tap(KeyCode.UpArrow);
                AssertOneFocused();
            }

        // The mouse over another control: it takes the hover tint, which differs from the focused look.
        var focused = AssertOneFocused();
        var other = Shown().First(s => s != focused && s is Button);
        Canvas.ForceUpdateCanvases();
        Input.SetMousePosition(other.rectTransform.screenRect.center);
        Frame(3);
        Assert.Equal(Selectable.SelectionState.Highlighted, other.currentSelectionState);
        Assert.Same(focused, AssertOneFocused());
        Assert.NotEqual(other.colors.highlightedColor, other.colors.selectedColor);

        // Once the mouse leaves, nothing stays highlighted.
        Input.SetMousePosition(new Vector2(1, 1));
        Frame(3);
        Assert.DoesNotContain(Shown(), s => s.currentSelectionState == Selectable.SelectionState.Highlighted);
        Assert.Same(focused, AssertOneFocused());
    }
}
