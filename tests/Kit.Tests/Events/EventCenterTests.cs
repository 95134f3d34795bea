/*
 * Follows one event through its whole life in EventCenter: unheard, bound to a signature by its
 * first listener, then forgotten with its last. The order of the calls matters, since each step
 * relies on the listeners left by the one before.
 */
using Pelunor.Kit.Events;

namespace Pelunor.Kit.Tests.Events;

public sealed class EventCenterTests : KitTest
{
    [Fact]
    public void An_event_keeps_one_signature_until_its_last_listener_goes()
    {
        const EventDefine Hint = EventDefine.HintOn;
        EventCenter.Broadcast(Hint);
        EventCenter.AddListener<string>(Hint, Heard.Add);
        // A listener added twice is called twice, and each removal takes away one of the two
        // registrations.
        EventCenter.AddListener<string>(Hint, Heard.Add);
        Assert.Throws<InvalidOperationException>(() => EventCenter.AddListener(Hint, () => { }));
        Assert.Throws<InvalidOperationException>(() => EventCenter.RemoveListener(Hint, () => { }));
        AssertFails<InvalidOperationException>("广播事件错误：事件HintOn对应委托具有不同的类型", () => EventCenter.Broadcast(Hint));

        EventCenter.Broadcast(Hint, "twice");
        EventCenter.RemoveListener<string>(Hint, Heard.Add);
        EventCenter.Broadcast(Hint, "once");
        EventCenter.RemoveListener<string>(Hint, Heard.Add);

        AssertHeard("twice", "twice", "once");
        AssertFails<InvalidOperationException>("移除监听错误：没有事件码HintOn", () => EventCenter.RemoveListener(Hint, () => { }));
    }
}
