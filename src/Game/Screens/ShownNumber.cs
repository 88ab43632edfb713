using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>A number shown on a label after a prefix, formatted only when it changes so a steady frame allocates nothing.</summary>
public sealed class ShownNumber
{
    readonly string prefix;
    int shown;
    bool any;

    public ShownNumber(string prefix = "") => this.prefix = prefix;

    public void Show(Text label, int value)
    {
        if (any && value == shown) return;
        shown = value;
        any = true;
        label.SetNumber(prefix, value);
    }
}
