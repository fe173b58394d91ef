/*
 * Pins down how a smart property announces a change: who hears it, in which order, and which ways
 * of writing stay silent.
 */
using Arbolith.Data.Config;

namespace Ropeburn.Game.Tests.Framework;

public class SmartPropertyTests
{
    private sealed class Hooked(int value, List<string> heard) : SmartProperty<int>(value)
    {
        /// <summary>
        /// Writes to the same list as the event handlers, so the hook's place in the order can be
        /// checked.
        /// </summary>
        protected override void ValueChange() => heard.Add("hook");
    }

    [Fact]
    public void A_change_is_heard_in_order_with_the_new_value_first_and_a_repeat_is_silent()
    {
        var heard = new List<string>();
        var property = new Hooked(1, heard);
        property.ValueChanged += v => heard.Add($"new {v}");
        property.ValueChangedFrom += (v, old) => heard.Add($"from {old} to {v}");
        ((ISmartProperty)property).ValueChanged += p => heard.Add($"property {p}");

        property.Value = 2;
        // Equals the stored value, so it must add nothing to the four entries expected below.
        property.Value = 2;
        Assert.Equal(["hook", "new 2", "from 1 to 2", "property 2"], heard);
    }

    [Fact]
    public void The_untyped_setter_refuses_another_type_and_update_stores_silently()
    {
        var property = new SmartProperty<int>(1);
        var heard = 0;
        property.ValueChanged += _ => heard++;
        Assert.Throws<InvalidCastException>(() => ((ISmartProperty)property).Value = "2");
        Assert.True(property.Update(5));
        Assert.False(property.Update(5));
        // The value is 5 while the count is still 0: Update stores without raising the event, and
        // its result tells only whether the value changed. SendUpdateEvent then raises it with no
        // new value stored.
        Assert.Equal((5, 0), (property.Value, heard));
        property.SendUpdateEvent(1);
        Assert.Equal(1, heard);
        Assert.Equal("null", new SmartProperty<string>().ToString());
    }
}
