using System.Numerics;
using Platform;
using QDRuna.Home;

namespace Game.Tests.Home.Ambient;

/// <summary>Builds walker, pedestrian and car layouts the way the map template lays them out, and stand-in models.</summary>
static class AmbientLayouts
{
    static readonly string[] Directions = ["NPCLeftUp", "NPCRightUp", "NPCRight", "NPCLeft"];

    /// <summary>Model names whose bundles the shipped manifests list, so that they count as present.</summary>
    static readonly string[] ListedModels = ["C8", "C10", "C16", "C104", "C105", "C106"];

    /// <summary>Registers up to six walker models: a walker component over four direction children.</summary>
    public static string[] WalkerModels(int count)
    {
        var names = ListedModels[..count];
        foreach (var name in names)
            Runtime.Current.Templates.Register(string.Format(MapAutoDownloadObjManagerBase.ModelTemplateFormat, name), () =>
            {
                var model = new GameObject(name);
                foreach (var direction in Directions) new GameObject(direction).Transform.SetParent(model.Transform, false);
                model.AddComponent<MapNPCObject>();
                return model;
            });
        return names;
    }

    public static Transform Child(Transform parent, string name, Vector3 position = default)
    {
        var child = new GameObject(name).Transform;
        child.SetParent(parent, false);
        child.LocalPosition = position;
        return child;
    }

    /// <summary>A component on a new child, with its waypoints as its own children.</summary>
    public static T WithWaypoints<T>(Transform parent, string name, params Vector3[] points) where T : Behaviour, new()
    {
        var holder = Child(parent, name);
        for (int i = 0; i < points.Length; i++) Child(holder, "P" + i, points[i]);
        return holder.GameObject.AddComponent<T>();
    }

    public static MapNPCIdlePoint IdlePoint(Transform place, string name, MapNPCIdlePoint.IdlePointType type, Vector3 position)
    {
        var holder = Child(place, name, position);
        if (type == MapNPCIdlePoint.IdlePointType.IdleChat)
        {
            Child(holder, "Seat1", new Vector3(-0.5f, 0, 0));
            Child(holder, "Seat2", new Vector3(0.5f, 0, 0));
        }
        var point = holder.GameObject.AddComponent<MapNPCIdlePoint>();
        point.PointType = type;
        return point;
    }

    /// <summary>An inactive manager object with the walker layout's three groups; activate it to start.</summary>
    public static (GameObject Root, Transform Paths, Transform Still, Transform Special) WalkerGroup()
    {
        var root = new GameObject("Townsfolk");
        root.SetActive(false);
        return (root, Child(root.Transform, MapNPCManager.PathsName), Child(root.Transform, MapNPCManager.StillPathsName),
            Child(root.Transform, MapNPCManager.SpecialPathsName));
    }

    public static void RunFrames(HouseMapRuntime rt, int frames) => rt.Runtime.RunFrames(frames, HouseMapRuntime.FrameStep);
}
