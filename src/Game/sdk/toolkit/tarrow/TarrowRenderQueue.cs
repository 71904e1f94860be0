/*
 * Writes renderQueueBase into the material its renderer shares, so the change reaches whatever
 * else uses that material. Start applies it through SetQueue and then disables the component;
 * SetQueue and GetQueue can also be called directly. Both rely on GetMaterial, which logs an error
 * and returns null when no usable material exists.
 */
using Platform;
using Platform.Rendering;

namespace Tarrow;

/// <summary>Sets the render queue of its renderer's shared material, by itself on start when <see cref="autoPlay"/> is on.</summary>
public sealed class TarrowRenderQueue : Behaviour
{
    public int renderQueueBase = 3000;
    public bool autoPlay = true;

    protected override void Start()
    {
        if (!autoPlay) return;
        SetQueue();
        Enabled = false;
    }

    public Material? GetMaterial()
    {
        if (GetComponent<Renderer>() is not { } renderer)
        {
            TarrowLog.Error("当前对象找不到 渲染对象");
            return null;
        }
        // The pattern rejects a missing material as well as a destroyed one.
        if (renderer.SharedMaterial is not { IsDestroyed: false } material)
        {
            TarrowLog.Error("当前对象找不到 材质球");
            return null;
        }
        return material;
    }

    public void SetQueue()
    {
        if (GetMaterial() is not { } material) return;
        material.RenderQueue = renderQueueBase;
        TarrowLog.Log("当前序列", material.RenderQueue);
    }

    public void GetQueue()
    {
        if (GetMaterial() is { } material) TarrowLog.Log("当前序列", material.RenderQueue);
    }
}
