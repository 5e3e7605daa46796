namespace Hearthwick.Engine;

/// <summary>A button that is on or off. Its first child, the tick, shows while it is on.</summary>
public sealed class Toggle : Button
{
    public Toggle(string name, ButtonStyle style, Node tick) : base(name, style) => Add(tick).Active = false;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => Children[0].Active;
        set
        {
            if (IsOn == value) return;
            Children[0].Active = value;
            Changed?.Invoke(value);
        }
    }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }

    protected override void OnCopied()
    {
        base.OnCopied();
        Changed = null;
    }
}
