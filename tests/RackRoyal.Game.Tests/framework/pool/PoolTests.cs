/*
 * Checks how the object pool hands out, takes back and clears its instances, and how it answers a
 * key it does not know.
 */
namespace RackRoyal.Game.Tests.Pool;

public class PoolTests
{
    const string Key = "LineTracker1";

    [Fact]
    public void Instances_come_back_oldest_first_unless_they_were_destroyed()
    {
        using var game = TestGame.Bare();
        var pool = PoolManager.Default;
        var made = game.Await(Task.WhenAll(pool.Retain(Key), pool.Retain(Key), pool.Retain(Key)));
        // Taken off its parent, so that the check below proves that Release puts it under the pool
        // manager.
        made[2].SetParent(null);
        foreach (var instance in Enumerable.Reverse(made))
            pool.Release(Key, instance.Hidden());
        Assert.Equal(PoolManager.Instance.Node, made[2].Parent);

        made[1].Destroy();
        // They went back in the order 2, 1, 0; the destroyed 1 is passed over, which leaves 2 and
        // then 0.
        Assert.Equal([made[2], made[0]], game.Await(Task.WhenAll(pool.Retain(Key), pool.Retain(Key))));

        pool.Release(Key, made[0]);
        PoolManager.Instance.Clear();
        // Clear destroys what lies in the pool, not the instance still in use.
        Assert.Equal((true, false, false), (made[0].IsDestroyed, made[2].IsDestroyed, AssetLibrary.IsHeld(Key)));
    }

    [Fact]
    public void An_unknown_key_is_an_error_to_retain_and_a_warning_to_release()
    {
        using var game = TestGame.Bare();
        var stray = Stage.Spawn(new SceneObject());
        PoolManager.Default.Release("Nothing", stray);
        Assert.Contains("ObjectPool Release unknown path=Nothing", game.Warnings);
        Assert.False(stray.IsWithin(PoolManager.Instance));
        Assert.Throws<KeyNotFoundException>(() => game.Await(PoolManager.Default.Retain("Nothing")));
    }
}
