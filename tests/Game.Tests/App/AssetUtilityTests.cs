/*
 * Checks where AssetUtility.InstantiatePrefab gets an object: from a pool when one holds the path,
 * otherwise from a bundle or a built-in template. It also covers delayed release through
 * PoolDestroy and the choice of preload sets. The constructor registers one built-in template for
 * the tests, and Pools is called only where a pool manager is wanted.
 */
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Board;
using static QDRuna.GameObjectPoolManager;

namespace Game.Tests.App;

/// <summary>Instancing through the pool, a bundle or a built-in template, release, and the level preload sets.</summary>
public sealed class AssetUtilityTests : IDisposable
{
    const string Builtin = "Effects/Test/Spark";
    readonly BundleFixture f = new();

    public AssetUtilityTests() => f.Runtime.Templates.Register(Builtin, () => new GameObject("Spark"));

    public void Dispose() => f.Dispose();

    GameObjectPoolManager Pools(params string[] paths)
    {
        var holder = new GameObject("PoolManager");
        // The holder stays inactive until AddPoolConfig has run, so that the manager becomes
        // active with its pools already listed.
        holder.SetActive(false);
        var manager = holder.AddComponent<GameObjectPoolManager>();
        manager.AddPoolConfig(PoolPlace.Global, [.. paths.Select(p => new PoolObjConfig { path = p, countConfig = 2, countReal = 2 })]);
        holder.SetActive(true);
        return manager;
    }

    [Fact]
    public void The_pool_comes_first_even_when_no_copy_is_wanted()
    {
        Pools(Builtin);
        var pooled = AssetUtility.InstantiatePrefab(Builtin, instantiate: false);
        Assert.NotNull(pooled);
        Assert.NotNull(pooled.GetComponent<PooledObj>());
        // Without a pool, instantiate: false would hand out the template itself, so a different
        // object carrying PooledObj shows that the pool answered.
        Assert.NotSame(f.Runtime.Templates.Load(Builtin), pooled);
    }

    [Fact]
    public void Without_a_pool_the_template_itself_or_a_fresh_copy_is_given()
    {
        var template = AssetUtility.InstantiatePrefab(Builtin, instantiate: false);
        // Both calls give the one shared template, so a caller that changes it changes what others
        // get.
        Assert.Same(template, AssetUtility.InstantiatePrefab(Builtin, instantiate: false));
        var copy = AssetUtility.InstantiatePrefab(Builtin);
        Assert.NotNull(copy);
        Assert.NotSame(template, copy);
        Assert.Null(AssetUtility.InstantiatePrefab(""));
        Assert.Null(AssetUtility.InstantiatePrefab("Effects/Test/Nothing"));
    }

    [Fact]
    public void A_bundle_asset_is_copied_from_its_bundle_and_an_assets_path_in_no_bundle_from_the_built_in_templates()
    {
        f.WriteBundles(packageB: true);
        // The bundles have to be written before the manager is initialised, and the loads below
        // need its answer of 0.
        Assert.Equal(0, f.InitManager(AssetBundleManager.Instance!));

        var box = AssetUtility.InstantiatePrefab("Level/Box");
        Assert.NotNull(box);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), box.Transform.LocalPosition);
        Assert.Single(box.Transform.Children);
        // The "Assets/" prefix and the ".prefab" ending have to be dropped to reach the registered
        // name.
        Assert.NotNull(AssetUtility.InstantiatePrefab("Assets/" + Builtin + ".prefab"));
        Assert.Null(AssetUtility.InstantiatePrefab("Level/Box", checkBundle: false));
    }

    [Fact]
    public void Without_a_pool_manager_a_given_back_object_is_destroyed_after_its_delay()
    {
        var copy = AssetUtility.InstantiatePrefab(Builtin)!;
        AssetUtility.PoolDestroy(copy, 0.5f);
        // Twenty steps of 0.02 s make 0.4 s, short of the 0.5 s delay; the ten after them bring it
        // to 0.6 s.
        for (int i = 0; i < 20; i++) f.Runtime.Step(0.02f);
        Assert.False(copy.IsDestroyed);
        for (int i = 0; i < 10; i++) f.Runtime.Step(0.02f);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void Preload_sets_follow_the_features_of_the_level()
    {
        AssetUtility.RefreshPreloadList(null, false);
        Assert.Equal(AssetUtility.globalPreloadDict, AssetUtility.currPreloadDict);
        Assert.Equal(8, AssetUtility.currPreloadDict.Count);

        // One ice cell, one empty cell and one teleporter cell: the null has to be skipped, and
        // the other two each add their set to the global and common ones.
        var conf = new GridConfig
        {
            cells = [[new CellConfig { addition = new AdditionConfig { type = AdditionType.IceLayer } }, null, new CellConfig { teleporterId = 2 }]],
        };
        AssetUtility.RefreshPreloadList(conf, false);

        // ToDictionary throws on a repeated key, so this also requires that the four sets share no
        // path.
        var expected = new[] { AssetUtility.globalPreloadDict, AssetUtility.lvPreloadDictCommon, AssetUtility.lvPreloadDictIce, AssetUtility.lvPreloadDictTeleporter }
            .SelectMany(d => d).ToDictionary();
        Assert.Equal(expected, AssetUtility.currPreloadDict);
        Assert.Equal(20, AssetUtility.currPreloadDict["Effects/Particle/ice_layer/ice_layer_break"]);
        Assert.Equal(5, AssetUtility.currPreloadDict["Effects/Particle/brick_eliminate/brick11_eliminate"]);
    }
}
