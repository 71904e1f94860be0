using Platform.Animation;

namespace QDRuna.Board;

/// <summary>
/// Draws the colours an umbrella has collected: each colour is a panel in the slot named by the sub-type's prefix
/// ("5_", "6_" or "7_") and the colour's number, holding the attachment of the same name.
/// </summary>
public sealed class ElementUmbrellaView
{
    const int LastColour = 7;

    readonly SkeletonAnimation? _anim;

    public string slotPrefix { get; }

    public ElementUmbrellaView(SkeletonAnimation? anim, int elemSubType)
    {
        _anim = anim;
        slotPrefix = elemSubType < 2 ? "5_" : elemSubType < 4 ? "6_" : "7_";
        if (anim?.GameObject.GetComponent<ElementUmbrellaSpine>() is not { } spine
            || spine.GetSkeletonDataAsset(elemSubType) is not { } name || SkeletonAssets.Load(name) is not { } data) return;
        anim.InitialSkinName = "default";
        anim.ReplaceData(data);
    }

    public void ShowColor(IEnumerable<ElementColor> colors)
    {
        if (_anim?.Skeleton is not { } skeleton) return;
        foreach (var color in colors)
        {
            string slot = slotPrefix + (int)color;
            if (skeleton.FindSlot(slot) != null) skeleton.SetAttachment(slot, slot);
        }
        _anim.Update(0f);
    }

    public void Reset(bool init)
    {
        if (_anim?.Skeleton is not { } skeleton) return;
        if (init) _anim.SetToSetupPose();
        for (int colour = 1; colour <= LastColour; colour++)
            if (skeleton.FindSlot(slotPrefix + colour) != null) skeleton.SetAttachment(slotPrefix + colour, null);
        _anim.Update(0f);
    }

    /// <summary>Shows the first <paramref name="actualCount"/> colours of the list.</summary>
    public void UpdateView(IReadOnlyList<ElementColor> umbrellaColor, int actualCount)
    {
        Reset(false);
        ShowColor(umbrellaColor.Take(Math.Max(0, actualCount)));
    }
}
