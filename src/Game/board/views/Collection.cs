using System.Numerics;
using Platform;

namespace QDRuna.Board;

/// <summary>The view of a multi-cell collectible; it shrinks once under a plank and can be restored.</summary>
public sealed class Collection : Behaviour
{
    CollectionModel? _model;
    Vector3 _originalScale;
    bool _scaleFlag;

    public CollectionModel? model
    {
        get => _model;
        set => _model = value;
    }

    /// <summary>Shrinks the view under a plank (at most once in its life) or puts its saved scale back.</summary>
    public void ScaleForPlank(bool isRecover)
    {
        if (isRecover)
        {
            if (_scaleFlag) Transform.LocalScale = _originalScale;
            return;
        }
        if (_scaleFlag) return;
        _originalScale = Transform.LocalScale;
        _scaleFlag = true;
        Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
    }
}
