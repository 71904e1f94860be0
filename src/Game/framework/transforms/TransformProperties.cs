using System.Numerics;
using Platform;

namespace QDRuna;

/// <summary>One stored layout of a transform: the UI rectangle's pivot, anchors, size and position, and the scale, rotation and local position.</summary>
public sealed class TransformProperties
{
    public Vector2 pivot;
    public Vector2 anchorMin;
    public Vector2 anchorMax;
    public Vector3 localScale;
    public Vector2 sizeDelta;
    public Vector2 anchoredPosition;
    public Vector3 anchoredPosition3D;
    public Quaternion localRotation;
    public Vector3 localPosition;

    /// <summary>
    /// A UI rectangle takes pivot, anchors, scale, rotation, size and both anchored positions (the 3D one last, with
    /// the depth); a plain transform takes local position, scale and rotation.
    /// </summary>
    public void SetTransformBaseProperties(Transform transform)
    {
        if (transform is RectTransform rect)
        {
            rect.Pivot = pivot;
            rect.AnchorMin = anchorMin;
            rect.AnchorMax = anchorMax;
            rect.LocalScale = localScale;
            rect.LocalRotation = localRotation;
            rect.SizeDelta = sizeDelta;
            rect.AnchoredPosition = anchoredPosition;
            rect.AnchoredPosition = new Vector2(anchoredPosition3D.X, anchoredPosition3D.Y);
            rect.LocalPosition = rect.LocalPosition with { Z = anchoredPosition3D.Z };
            return;
        }
        transform.LocalPosition = localPosition;
        transform.LocalScale = localScale;
        transform.LocalRotation = localRotation;
    }

    /// <summary>Reads the same fields back; the others keep their values.</summary>
    public void SetPropertiesBaseTransform(Transform transform)
    {
        if (transform is RectTransform rect)
        {
            pivot = rect.Pivot;
            anchorMin = rect.AnchorMin;
            anchorMax = rect.AnchorMax;
            localScale = rect.LocalScale;
            localRotation = rect.LocalRotation;
            sizeDelta = rect.SizeDelta;
            anchoredPosition = rect.AnchoredPosition;
            anchoredPosition3D = new Vector3(rect.AnchoredPosition, rect.LocalPosition.Z);
            return;
        }
        localPosition = transform.LocalPosition;
        localScale = transform.LocalScale;
        localRotation = transform.LocalRotation;
    }

    public void CopyTo(TransformProperties to)
    {
        to.pivot = pivot;
        to.anchorMin = anchorMin;
        to.anchorMax = anchorMax;
        to.localScale = localScale;
        to.sizeDelta = sizeDelta;
        to.anchoredPosition = anchoredPosition;
        to.anchoredPosition3D = anchoredPosition3D;
        to.localRotation = localRotation;
        to.localPosition = localPosition;
    }

    public void SwitchTransformProperties(TransformProperties other)
    {
        var held = new TransformProperties();
        CopyTo(held);
        other.CopyTo(this);
        held.CopyTo(other);
    }
}
