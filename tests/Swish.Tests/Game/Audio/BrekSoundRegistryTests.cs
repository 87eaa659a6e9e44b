/*
 * Checks how BrekSound creates, reuses, numbers and removes its players. Play looks in the shared
 * clips list for a player of the clip and either restarts one or makes a new one, depending on
 * whether the clip is unique, how many players exist and which of them are silent. The tests
 * compare the returned records by identity, so reuse can be told from replacement. The later tests
 * check that the list stays in step with the game objects when these are destroyed or the scene
 * changes.
 */
using Swish.Engine;
using Swish.Game;

namespace Swish.Tests.Game.Audio;

public class BrekSoundRegistryTests : SoundRun
{
    [Fact]
    public void The_first_click_makes_the_one_player_that_every_later_click_restarts()
    {
        BrekSound.Click();
        var player = Assert.Single(BrekSound.clips);
        Assert.Equal((BrekSound.TAP_CLIP_NAME, true), (player.clipName, player.source.IsPlaying));
        Assert.Equal(BrekSound.TAP_CLIP_NAME, player.obj.Name);

        // The extra 0.05 seconds make sure that the clip has ended. The player falls silent but
        // stays in the list for the next click.
        host.StepSeconds(LengthOf("click") + 0.05);
        Assert.False(player.source.IsPlaying);
        BrekSound.Click();

        Assert.Same(player, Assert.Single(BrekSound.clips));
        Assert.True(player.source.IsPlaying);
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void A_unique_clip_playing_again_while_it_sounds_restarts_its_one_player()
    {
        float length = LengthOf("goal_0");
        var first = BrekSound.Play("goal_0", false, true, true);
        // Two waits of 0.6 make 1.2 lengths since the first play, so the clip still sounds only
        // because the second play restarted it. Another 0.5 makes 1.1 lengths since the restart,
        // and it has ended.
        host.StepSeconds(length * 0.6);

        var second = BrekSound.Play("goal_0", false, true, true);
        host.StepSeconds(length * 0.6);

        Assert.Same(first, second);
        Assert.Single(PlayersOf("goal_0"));
        Assert.True(first.source.IsPlaying);
        host.StepSeconds(length * 0.5);
        Assert.False(first.source.IsPlaying);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(6, 2)]
    public void Plays_of_a_sounding_clip_in_one_frame_never_make_more_than_SOUND_MAX_players(int plays, int players)
    {
        // ToList runs the plays here, since Select alone would put them off. No frame passes
        // between them, so the earlier players are still sounding.
        var returned = Enumerable.Range(0, plays).Select(_ => PlayBounce()).ToList();

        var made = PlayersOf("bounce_1");
        Assert.Equal(players, made.Count);
        Assert.True(players <= BrekSound.SOUND_MAX);
        Assert.All(returned, r => Assert.Contains(r, made));
        Assert.All(made, r => Assert.True(r.source.IsPlaying));
    }

    [Fact]
    public void Once_both_players_sound_a_play_restarts_either_of_them_at_random()
    {
        var first = PlayBounce();
        var second = PlayBounce();

        // With two players to choose from, 40 plays are enough to meet both, and the seeded random
        // source makes the outcome repeatable.
        var chosen = Enumerable.Range(0, 40).Select(_ => PlayBounce()).ToList();

        Assert.Contains(first, chosen);
        Assert.Contains(second, chosen);
        Assert.Equal(2, BrekSound.clips.Count);
    }

    [Fact]
    public void A_silent_player_of_the_clip_is_used_before_a_sounding_one()
    {
        PlayBounce();
        var second = PlayBounce();
        // Silences the second player and not the first, so simply taking the first match would
        // fail.
        second.source.Stop();

        Assert.Same(second, PlayBounce());
        Assert.True(second.source.IsPlaying);
    }

    [Fact]
    public void The_loop_flag_is_decided_when_the_player_is_made()
    {
        var looped = BrekSound.Play("bounce_0", true, false, true);
        var plain = BrekSound.Play("goal_0", false, true, true);

        // Asks for a loop, but the clip already has a player. That one is reused with the flag it
        // was made with.
        var replayed = BrekSound.Play("goal_0", true, true, true);
        host.StepSeconds(LengthOf("bounce_0") * 3);

        Assert.True(looped.source.Loop);
        Assert.True(looped.source.IsPlaying);
        Assert.Same(plain, replayed);
        Assert.False(plain.source.Loop);
    }

    /// <summary>
    /// With players in the list, id 1 is tried first, then 0, then 2 and upwards. If 0 and 1 are
    /// free, the next players get 1 and 0. If only 0 is free, they get 0 and then 3.
    /// </summary>
    public static TheoryData<int[], int[]> Reuses => new()
    {
        // ids destroyed out of 0, 1, 2; ids the next new players get
        { [0], [0, 3] },
        { [1], [1, 3] },
        { [2], [2, 3] },
        { [0, 1], [1, 0] },
        { [1, 2], [1, 2] },
    };

    [Theory]
    [MemberData(nameof(Reuses))]
    public void New_players_take_the_lowest_free_id_from_1_and_0_only_when_that_is_taken(int[] destroyed, int[] next)
    {
        // Three different clips, so that none of the plays can reuse a player. The first player in
        // an empty list gets id 0.
        var made = new[] { "goal_0", "bounce_0", "popupOpen" }.Select(name => BrekSound.Play(name, false, true, true)).ToList();
        Assert.Equal([0, 1, 2], made.Select(r => r.id));
        Assert.All(made, r => Assert.Equal(r.id, r.obj.GetComponent<BrekSound>()!.ID));

        // The ids equal the list positions, as checked above, so an id can serve as the index. The
        // count is checked without a step: the entry goes as soon as the object is destroyed.
        foreach (int id in destroyed) host.World.Destroy(made[id].obj);
        Assert.Equal(3 - destroyed.Length, BrekSound.clips.Count);

        var added = new[] { "popupClose", "back" }.Select(name => BrekSound.Play(name, false, true, true)).ToList();
        Assert.Equal(next, added.Select(r => r.id));
        Assert.All(added, r => Assert.Equal(r.id, r.obj.GetComponent<BrekSound>()!.ID));
    }

    [Fact]
    public void A_player_destroyed_inside_a_frame_leaves_the_registry_with_its_object()
    {
        var player = PlayBounce();
        var trigger = new GameObject("trigger").AddComponent<Swish.Tests.Support.ActionBehaviour>();
        // Destroys the player from an update, while the frame is running, and not between frames
        // as the test above does.
        trigger.OnUpdate = () => host.World.Destroy(player.obj);

        host.Step();

        Assert.True(player.obj.IsDestroyed);
        Assert.Empty(BrekSound.clips);
    }

    [Fact]
    public void DestroyAllSounds_removes_only_the_removable_players_and_their_objects()
    {
        var removable = BrekSound.Play("goal_0", false, true, true);
        // Differs from the other play in its last argument, which decides whether DestroyAllSounds
        // may remove the player.
        var kept = BrekSound.Play("bounce_0", false, true, false);

        BrekSound.DestroyAllSounds();

        Assert.Same(kept, Assert.Single(BrekSound.clips));
        Assert.True(removable.obj.IsDestroyed);
        Assert.False(kept.obj.IsDestroyed);
        Assert.False(BrekSound.IsPlaying("goal_0"));
        var fresh = BrekSound.Play("goal_0", false, true, true);
        Assert.NotSame(removable, fresh);
        Assert.Equal(2, BrekSound.clips.Count);
    }

    [Fact]
    public void Players_serve_the_next_scene()
    {
        host.World.Scenes.Register("next", () => new GameObject("floor"));
        BrekSound.Click();
        host.Step();
        var player = Assert.Single(BrekSound.clips);

        // Loading a scene must not take the players with it, or the next click would have to make
        // a new one.
        host.World.Scenes.Load("next");
        BrekSound.Click();

        Assert.False(player.obj.IsDestroyed);
        Assert.Same(player, Assert.Single(BrekSound.clips));
    }
}
