/*
 * Exercises a text field from focus to submit through simulated clicks, keys and input method
 * events, comparing the field's value with what its child label shows. The two differ on purpose:
 * the label also carries the prompt and unfinished composition, which never enter the value.
 * Several cases use 𠀋, one character stored as two UTF-16 units, to catch code that counts or
 * deletes by unit.
 */
using System.Numerics;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace Inkblade.Engine.Tests.Widgets;

public sealed class InputFieldTests
{
    private static readonly Vector2 Centre = new(960, 540);

    /// <summary>
    /// The field is handed no label, yet the tests see it drive the one on its child node.
    /// </summary>
    private static (InputField Field, Label Label) Field(int maxLength = 0)
    {
        var node = World.AddRoot(new Node("name"));
        node.AddComponent(new Rect { Width = 400, Height = 60 });
        node.AddComponent<Collider>();
        var label = node.Add(new Node("text")).AddComponent(new Label
        {
            Width = 380,
            Height = 50,
            Alignment = TextAlign.Left,
            Overflow = Overflow.ClampContent,
        });
        var field = node.AddComponent(new InputField { MaxLength = maxLength, DefaultText = "請輸入名字" });
        return (field, label);
    }

    /// <summary>
    /// Replaces the unfinished input method text; an empty string ends the composition. The event
    /// is only queued, so the step is what delivers it.
    /// </summary>
    private static void Compose(HeadlessHost host, string text)
    {
        Pointer.Enqueue(new InputEvent(InputKind.Composition, Text: text));
        host.Step();
    }

    [Fact]
    public void A_press_focuses_the_field_and_typed_text_shows_as_typed_with_the_caret_after_it()
    {
        using var host = new HeadlessHost();
        var (field, label) = Field();
        var changes = new List<string>();
        field.onChange += changes.Add;
        host.Step();
        Assert.Equal("請輸入名字", label.Text);

        host.Type("ignored before focus");
        Assert.Equal("", field.Value);

        host.ClickAt(Centre);
        Assert.Same(field, Pointer.Focus);
        Assert.Equal("", label.Text);
        var caret = label.Node.FindChild("Caret")!;
        host.Step();
        Assert.True(caret.ActiveSelf);
        // Kept as the left reference: after typing, the caret must stand more than 20 units to the
        // right of it.
        var emptyCaretX = caret.LocalPosition.X;

        host.Type("[ff0000]李");
        Assert.Equal("[ff0000]李", field.Value);
        Assert.Equal("[ff0000]李", label.Text);
        // With markup on, the typed [ff0000] would vanish into a colour tag instead of showing as
        // typed.
        Assert.False(label.SupportEncoding);
        Assert.Equal(["[ff0000]李"], changes);
        host.Step();
        Assert.True(caret.LocalPosition.X > emptyCaretX + 20);
    }

    [Fact]
    public void The_ime_composition_shows_until_committed_and_backspace_takes_whole_characters()
    {
        using var host = new HeadlessHost();
        var (field, label) = Field();
        host.Step();
        host.ClickAt(Centre);

        host.Type("李");
        Compose(host, "xiao");
        Assert.Equal("李xiao", label.Text);
        Assert.Equal("李", field.Value);

        // During a composition the key belongs to the input method, so the committed 李 must
        // survive it.
        host.Key(Key.Backspace);
        Assert.Equal("李", field.Value);
        Compose(host, "");
        host.Type("逍𠀋");
        Assert.Equal("李逍𠀋", label.Text);

        host.Key(Key.Backspace);
        Assert.Equal("李逍", field.Value);
        // Two characters remain for three presses, so the last one also checks that an empty field
        // stays empty.
        host.Key(Key.Backspace);
        host.Key(Key.Backspace);
        host.Key(Key.Backspace);
        Assert.Equal("", field.Value);
    }

    [Fact]
    public void Max_length_counts_characters_enter_submits_and_a_press_elsewhere_takes_the_focus()
    {
        using var host = new HeadlessHost();
        var (field, label) = Field(maxLength: 3);
        var submitted = new List<string>();
        field.onSubmit += submitted.Add;
        host.Step();
        host.ClickAt(Centre);

        // Three characters fit, although 俠客𠀋 takes four UTF-16 units; 行天 is dropped.
        host.Type("俠客𠀋行天");
        Assert.Equal("俠客𠀋", field.Value);
        host.Type("\n");
        Assert.Equal("俠客𠀋", field.Value);

        host.Key(Key.Enter);
        Assert.Equal(["俠客𠀋"], submitted);
        Assert.True(field.IsFocused);

        // Emptied first, because the prompt returns only when the field has neither text nor
        // focus.
        field.Value = "";
        host.ClickAt(Centre + new Vector2(0, 300));
        Assert.Null(Pointer.Focus);
        Assert.False(field.IsFocused);
        Assert.Equal("請輸入名字", label.Text);
        host.Type("x");
        Assert.Equal("", field.Value);
    }

    [Fact]
    public void The_caret_moves_with_the_arrows_and_typing_and_deleting_happen_there()
    {
        using var host = new HeadlessHost();
        var (field, label) = Field(maxLength: 5);
        host.Step();
        host.ClickAt(Centre);
        host.Type("李遙");
        var caret = label.Node.FindChild("Caret")!;
        host.Step();
        var atEnd = caret.LocalPosition.X;

        host.Key(Key.Left);
        host.Type("逍");
        Assert.Equal("李逍遙", field.Value);
        Compose(host, "ab");
        Assert.Equal("李逍ab遙", label.Text);
        Compose(host, "");
        host.Step(60);
        // The caret again has two characters before it, 李逍 instead of 李遙, so it should stand where
        // it stood at the end of the old text.
        Assert.InRange(caret.LocalPosition.X, atEnd - 1, atEnd + 1);

        host.Key(Key.Home);
        host.Key(Key.Delete);
        Assert.Equal("逍遙", field.Value);
        // Two of five places are taken, so three characters go in and 客 is cut, not the text
        // behind the caret. The caret index is 4 because it counts UTF-16 units: 2 + 1 + 1.
        host.Type("𠀋子俠客");
        Assert.Equal("𠀋子俠逍遙", field.Value);
        Assert.Equal(4, field.CaretIndex);
        host.Key(Key.End);
        host.Key(Key.Backspace);
        host.Key(Key.Home);
        // One press must cross both units of 𠀋, so that the backspace removes the whole character
        // and leaves the caret at 0.
        host.Key(Key.Right);
        host.Key(Key.Backspace);
        Assert.Equal("子俠逍", field.Value);
        Assert.Equal(0, field.CaretIndex);
    }
}
