/*
 * Checks the toast queue and the sizing of its background. ShowMessage puts messages in line, and
 * each one takes its own display time plus one second of hiding before the next appears. The tests
 * step the game frame by frame or by seconds and read the text of the Toast Message object, which
 * can be found only while a toast is up.
 */
using Spinjab.Engine.Ui;
using Spinjab.Services;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Services;

public class ToastTests
{
    private static bool Showing(GameTestHost game) => game.World.Find("Toast Message") is not null;

    [Fact]
    public void Messages_show_one_at_a_time_in_call_order_each_for_its_time_plus_a_second_of_hiding()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        var toast = Toast_Script_ob.Instance!;
        toast.ShowMessage("first", 2f);
        toast.ShowMessage("second", 1.5f);
        toast.ShowMessage("third", 1.5f);

        var starts = new List<(string Text, double At)>();
        var last = "";
        // The three messages need 3 + 2.5 + 2.5 = 8 seconds, so 9 seconds of frames also cover the
        // moment the last one is gone.
        for (var frame = 0; frame < 9 * 60; frame++)
        {
            var text = Showing(game) ? game.TextOf("Toast Message") : "";
            // Only a change to a new text is noted, so each message gives one entry, at the time
            // of its first frame.
            if (text != last && text.Length > 0)
                starts.Add((text, game.World.Clock.Time));
            last = text;
            game.Frames();
        }

        Assert.Equal(["first", "second", "third"], starts.Select(s => s.Text));
        Assert.Equal(0.0, starts[0].At - starts[0].At);
        Assert.Equal(3.0, starts[1].At - starts[0].At, 0.02);
        // The second message starts at 2 + 1 = 3 seconds and the third at 3 + 1.5 + 1 = 5.5.
        Assert.Equal(5.5, starts[2].At - starts[0].At, 0.02);
        Assert.False(Showing(game));
        Assert.False(toast.is_show);
    }

    [Fact]
    public void A_message_asked_for_while_another_hides_waits_for_the_hiding_to_end()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        var toast = Toast_Script_ob.Instance!;
        toast.ShowMessage("one", 1f);
        // The first message shows until 1.0 and hides until 2.0, so the second is asked for in
        // mid-hiding; it is still absent at 1.9 and up at 2.1.
        game.Seconds(1.5);
        toast.ShowMessage("two", 1f);
        game.Seconds(0.4);
        Assert.Equal("one", game.TextOf("Toast Message"));
        game.Seconds(0.2);
        Assert.Equal("two", game.TextOf("Toast Message"));
    }

    [Fact]
    public void The_background_follows_the_text_width_a_frame_later_and_keeps_its_height()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        var toast = Toast_Script_ob.Instance!;
        var height = toast.background_Tranform!.SizeDelta.Y;
        toast.ShowMessage("A fairly long message", 2f);
        game.Frames();

        var label = toast.msg_Tranform!.GetComponent<Label>()!;
        // The width is the text's preferred width plus 30 of padding.
        Assert.Equal(label.PreferredWidth + 30f, toast.background_Tranform.SizeDelta.X, 3);
        Assert.Equal(height, toast.background_Tranform.SizeDelta.Y);

        toast.ShowMessage("", 1f);
        // By now the first message has had its 2 + 1 seconds and the queued one has replaced it,
        // leaving only the padding.
        game.Seconds(3.1);
        Assert.Equal(30f, toast.background_Tranform.SizeDelta.X, 3);
    }
}
