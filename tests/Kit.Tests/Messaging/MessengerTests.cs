/*
 * Checks the message bus, which queues Broadcast and BroadcastAsync for a later frame and delivers
 * BroadcastSync at once. Messenger and Lua2csMessenger are both used to send and listen.
 * Game.Frames runs the queue, so what Heard holds between two calls shows the frame in which a
 * message arrived.
 */
using Pelunor.Engine.Scene;
using Pelunor.Kit.Messaging;

namespace Pelunor.Kit.Tests.Messaging;

public sealed class MessengerTests : KitTest
{
    [Fact]
    public void Queued_messages_reach_the_listeners_of_their_moment_in_the_next_frame()
    {
        Messenger.AddListener<string>(MessageId.HintOn, Heard.Add);
        Messenger.Broadcast(4, "first");
        Messenger.BroadcastAsync(4, "second");
        Messenger.BroadcastSync(4, "now");
        // Added after the first two messages were queued, so it hears neither; from the third on
        // it runs after the older listener, message by message.
        Messenger.AddListener<string>(4, _ => Heard.Add("late"));
        AssertHeard("now");

        Game.Frames(2);

        AssertHeard("first", "second");

        // These reuse a record of the first two.
        Messenger.Broadcast(4, "third");
        Messenger.Broadcast(4, "fourth");
        Game.Frames();
        AssertHeard("third", "late", "fourth", "late");
    }

    [Fact]
    public void A_failing_listener_costs_only_its_message_and_what_it_sent_waits_a_frame()
    {
        Game.ExpectError("broken");
        Lua2csMessenger.Instance.AddListener1(2, value => Heard.Add($"{value}"));
        Messenger.AddListener(1, () =>
        {
            // Sent while the queue is being delivered, this waits for the next frame, although 42,
            // queued earlier, still arrives in the current one.
            Lua2csMessenger.Instance.Broadcast(2, "later");
            throw new InvalidOperationException("broken");
        });
        Messenger.Broadcast(1);
        Lua2csMessenger.Instance.Broadcast(2, 42);

        Game.Frames();
        AssertHeard("42");
        Game.Frames();
        AssertHeard("later");
    }

    [Fact]
    public void Other_signatures_are_refused_and_the_last_listener_takes_the_queue_with_it()
    {
        Messenger.AddListener<string>(1, Heard.Add);
        Assert.Throws<ListenerException>(() => Messenger.AddListener(1, () => { }));
        Assert.Throws<ListenerException>(() => Messenger.RemoveListener<int>(1, _ => { }));
        // An argument of another type reaches no listener and, unlike adding or removing, does not
        // throw.
        Messenger.BroadcastSync(1, 5);
        Messenger.Broadcast(1, "cancelled");
        Messenger.RemoveListener<string>(1, Heard.Add);
        // With the last listener gone the number is free for a new signature, and the queued text
        // is not handed to it.
        Messenger.AddListener(1, () => { });

        Game.Frames();

        AssertHeard();
    }

    [Fact]
    public void A_scene_load_keeps_only_permanent_listeners_and_the_bus_runs_on()
    {
        Messenger.AddListener<string>(5, Heard.Add);
        Messenger.AddListener<string>(6, Heard.Add);
        Messenger.MarkAsPermanent(5);
        Stage.LoadScene(() => { });
        Game.Frames();

        Messenger.Broadcast(5, "kept");
        Messenger.Broadcast(6, "gone");
        Game.Frames();

        AssertHeard("kept");
    }
}
