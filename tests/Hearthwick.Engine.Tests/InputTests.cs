/*
 * Plays a user's pointer, wheel and keys through the headless host against a few controls in a
 * Bench, then reads the controls and the events they raised. The host's calls act in order on
 * shared state: the pointer's place, the focused field, the caret and the clipboard all carry over
 * from one call to the next.
 */
using System.Numerics;

namespace Hearthwick.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void OnlyTheFrontmostUsableControlIsClicked()
    {
        var (button, cover, clicks) = (new Button("Buy").Sized(100, 100), new Node("Cover").Blocking(), 0);
        button.Clicked += () => clicks++;
        using var bench = new Bench(button, cover);

        Assert.Contains("Cover", Assert.Throws<InvalidOperationException>(() => bench.Host.Click("Buy")).Message);
        cover.TakesInput = false;
        bench.Host.Click("Buy");
        // Let go 200 to the side, outside the button's 100 by 100, so this press is no click. With
        // the cover's refusal and the disabled button, that leaves one click to count.
        bench.Host.Drag(button.Centre, button.Centre + new Vector2(200, 0));
        button.Interactable = false;
        bench.Host.Click("Buy");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AListScrollsByDragWithInertiaAndByWheelWithoutClickingItsRows()
    {
        var rows = Enumerable.Range(0, 40).Select(i => new Button($"Row{i}").Sized(height: 100)).ToArray();
        var view = new ScrollView("List") { new Column("Rows") { rows } }.AlongBottom(500);
        using var bench = new Bench(view);
        foreach (var row in rows) row.Clicked += () => bench.Events.Add(row.Name);

        bench.Host.Drag(new(300, 100), new(300, 300));
        var released = view.Offset;
        bench.Host.Wait(3);
        // The list follows the pointer for the 200 dragged; what it gains in the wait after that
        // is inertia.
        Assert.InRange(released, 180, 230);
        Assert.True(view.Offset > released + 100);

        bench.Stage.Input.ReportWheel(50);
        bench.Host.Wait(1);
        Assert.Equal(0, view.Offset);

        // Row 39 starts at least 3900 down in a view 500 tall, so at offset 0 it is out of sight
        // and the click must still reach it. Row 30 is 900 away from it and cannot be in view as
        // well, so a point on it hits nothing.
        bench.Host.Click("Row39");
        Assert.Equal(["Row39"], bench.Events);
        Assert.Null(bench.Stage.Input.HitTest(rows[30].Centre));
    }

    [Fact]
    public void AFieldSelectsPastesComposesAndSubmits()
    {
        var field = new TextField("Name", null, Bench.Plain) { CharacterLimit = 8 }.Sized(400, 60);
        using var bench = new Bench(field);
        var host = bench.Host;
        field.Submitted += bench.Events.Add;

        // No field has the focus yet, so this text must go nowhere.
        host.Type("lost");
        host.Click("Name");
        host.Type("Oak😀x");
        host.Press(Key.Left);
        // The caret stands before the x. The emoji is two chars in a string, and one Backspace
        // must take both.
        host.Press(Key.Backspace);
        Assert.Equal("Oakx", field.Text);

        host.Press(Key.Home, shift: true);
        host.Press(Key.Cut);
        host.Press(Key.End);
        // Text still being composed shows in the label but is not in Text, and Enter does not
        // submit it.
        bench.Stage.Input.ReportComposition("ni");
        host.Press(Key.Enter);
        Assert.Equal(("x", "xni"), (field.Text, field.TextLabel.Text));

        host.Type("你");
        // The clipboard holds the "Oak" cut above. "x你" and "Oaken" make 7 chars; the line break
        // is dropped, and the emoji's two would pass the limit of 8, so it is left out whole.
        host.Clipboard += "\nen😀";
        host.Press(Key.Paste);
        host.Press(Key.Enter);
        Assert.Equal(["x你Oaken"], bench.Events);

        field.Active = false;
        host.Step();
        Assert.False(bench.Stage.Input.Typing.IsActive);
    }

    [Fact]
    public void AFilterThatDropsWhatWasTypedLeavesTheCaretInPlace()
    {
        var field = new TextField("Tag", null, Bench.Plain) { Text = "ac" };
        field.Changed += text => field.Text = string.Concat(text.Where(char.IsLetter));
        using var bench = new Bench(field);
        field.Select();

        bench.Host.Press(Key.Left);
        // The filter sets Text from within Changed, turning "a!c" back into "ac". Had that moved
        // the caret to the end, the b would give "acb".
        bench.Host.Type("!");
        bench.Host.Type("b");
        Assert.Equal("abc", field.Text);
    }

    [Fact]
    public void TogglesAndSlidersFollowThePointer()
    {
        var toggle = new Toggle("Private", ButtonStyle.Plain, new Node("Tick")).AlongTop(40);
        var slider = new Slider("Volume", Sprite.Solid, Sprite.Solid) { Max = 10 }.AlongBottom(40);
        using var bench = new Bench(toggle, slider);

        bench.Host.Click("Private");
        bench.Host.Click("Volume");
        Assert.Equal((true, 5), (toggle.IsOn, slider.Value));
        // The pointer ends beyond the canvas's right edge and far above the slider, which still
        // follows it and stops at Max.
        bench.Host.Drag(slider.Centre, new(900, 300));
        Assert.Equal(10, slider.Value);
    }
}
