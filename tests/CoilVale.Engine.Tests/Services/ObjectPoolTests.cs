/*
 * Checks which instances a single-spawn object pool keeps, hands out and releases. Time comes from
 * the host's clock, which the tests advance by hand, and automatic release happens in a host step.
 * Piece counts the pool's callbacks and remembers its release, so the tests can read the pool's
 * decisions from the pieces.
 */
using CoilVale.Engine.Services.ObjectPools;

namespace CoilVale.Engine.Tests.Services;

public sealed class ObjectPoolTests
{
    [Fact]
    public void Capacity_bounds_free_instances_only_and_releases_the_oldest_free_first()
    {
        using var t = new ServiceTestHost();
        var pool = t.Host.ObjectPools.CreateSingleSpawnObjectPool<Piece>("Segments", capacity: 2);
        var out5 = new List<Piece>();
        for (int i = 0; i < 5; i++)
        {
            var piece = new Piece("seg", i);
            // Registered as spawned, so all five stay although the capacity is 2.
            pool.Register(piece, spawned: true);
            out5.Add(piece);
        }

        Assert.Equal(5, pool.Count);
        for (int i = 0; i < 5; i++)
        {
            // Gives each return its own time, so that "oldest" is well defined: pieces 0, 1 and 2
            // are released, and 3 and 4 remain.
            t.Clock.Advance(1);
            pool.Unspawn(out5[i]);
        }

        Assert.Equal(2, pool.UnusedCount);
        Assert.Equal([true, true, true, false, false], out5.ConvertAll(p => p.Released));
        var again = pool.Spawn("seg");
        Assert.Same(out5[4], again);
        // Registering the piece as spawned already counted as its first spawn. The piece returned
        // last is the one handed out again.
        Assert.Equal(2, again!.Spawns);
        Assert.Null(pool.Spawn("other"));
    }

    [Fact]
    public void Free_instances_expire_at_the_automatic_release_but_locked_and_spawned_ones_stay()
    {
        using var t = new ServiceTestHost();
        var pool = t.Host.ObjectPools.CreateSingleSpawnObjectPool<Piece>("Faces", autoReleaseInterval: 60, expireTime: 60);
        var free = new Piece("face", 1);
        var locked = new Piece("face", 2) { Locked = true };
        var spawned = new Piece("face", 3);
        pool.Register(free, spawned: false);
        pool.Register(locked, spawned: false);
        pool.Register(spawned, spawned: true);

        t.Clock.Advance(30);
        t.Step();
        Assert.False(free.Released);

        // 30 + 31 = 61 passes both the interval and the expiry time of 60; the step at 30 had
        // reached neither.
        t.Clock.Advance(31);
        t.Step();
        Assert.True(free.Released);
        Assert.False(locked.Released);
        Assert.False(spawned.Released);
        Assert.Equal(2, pool.Count);
        // The locked piece shares the name and may be handed out, but the released one must not
        // come back.
        Assert.False(pool.CanSpawn("face") && pool.Spawn("face") == free);
    }

    [Fact]
    public void Giving_back_twice_or_an_unknown_target_only_warns()
    {
        using var t = new ServiceTestHost();
        var pool = t.Host.ObjectPools.CreateSingleSpawnObjectPool<Piece>();
        var piece = new Piece(string.Empty, 1);
        pool.Register(piece, spawned: true);

        pool.Unspawn(piece);
        pool.Unspawn(piece);
        pool.Unspawn(new object());

        Assert.Equal(1, pool.UnusedCount);
        // The second return of a piece that is already free must not run OnUnspawn again.
        Assert.Equal(1, piece.Unspawns);
        Assert.Same(piece, pool.Spawn());
        // The only piece is out, so there is nothing to hand over and the result is null, not a
        // shared instance.
        Assert.Null(pool.Spawn());
        // A pool with this type and the default name exists already, so creating it again throws.
        Assert.Throws<ArgumentException>(() => t.Host.ObjectPools.CreateSingleSpawnObjectPool<Piece>());
    }

    private sealed class Piece(string name, int id) : PoolObject(name, new object())
    {
        public int Id { get; } = id;

        public bool Released { get; private set; }

        public int Spawns { get; private set; }

        public int Unspawns { get; private set; }

        protected internal override void OnSpawn() => Spawns++;

        protected internal override void OnUnspawn() => Unspawns++;

        /// <summary>
        /// Only records the call, as a piece holds nothing that needs freeing.
        /// </summary>
        protected internal override void Release(bool isShutdown) => Released = true;
    }
}
