/*
 * Checks that the rig reader accepts sound JSON and names the culprit when something in it is
 * wrong. The failing cases start from one small valid rig, replace a single fragment of its text,
 * and expect a RigFormatException whose message holds a given phrase. Because the fragments are
 * matched as plain text, the spacing and layout of the valid rig are part of the test.
 */
using LastBasement.Engine.Animation;

namespace LastBasement.Engine.Tests.Animation;

public sealed class RigReaderTests
{
    // One bone, one slot, one attachment, one skin, one animation: each case breaks one reference.
    private const string Valid = """
    {
      "bones": [ { "name": "root" }, { "name": "body", "parent": "root" } ],
      "slots": [ { "name": "body", "bone": "body", "attachment": "torso" } ],
      "attachments": { "torso": { "shape": "roundedBox", "width": 1, "height": 1 } },
      "skins": { "1": { "body": { "attachment": "torso" } } },
      "animations": {
        "idle": { "duration": 1, "loop": true,
                  "bones": { "body": { "rotate": [ { "time": 0, "value": 0, "ease": "linear" } ] } },
                  "slots": { "body": { "attachment": [ { "time": 0, "name": "torso" } ], "color": [ { "time": 0, "color": "#ffffff" } ] } },
                  "events": [ { "time": 0.5, "name": "done" } ] }
      }
    }
    """;

    [Fact]
    public void The_format_example_and_the_minimal_rig_load()
    {
        var data = RigReader.Read(Valid, "Spines/ok");

        Assert.Equal(["root", "body"], data.Bones.Select(b => b.Name));
        Assert.Equal(1f, data.FindAnimation("idle")!.Duration);
        // Animations keep the order in which the file lists them.
        Assert.Equal(["swing", "walk", "pulse", "wave"], RigFixtures.Data.Animations.Select(a => a.Name));
        // The fixture lists "done" (1 s) before "attack" and "crit" (both 0.3 s). The reader sorts
        // by time, and the two that share a time stay in file order.
        Assert.Equal(["attack", "crit", "done"], RigFixtures.Data.FindAnimation("swing")!.Events.Select(e => e.Name));
    }

    /// <summary>
    /// Each case gives the text to find, its replacement and a part of the expected message.
    /// Replacing "time": 0 with "time": 2 in a 1 s animation, for example, must report a key at 2 s
    /// outside 0..1 s. A shape called "0" is refused as well, though Enum.TryParse would accept
    /// digits, and an unknown member such as "looping" is an error instead of being ignored.
    /// </summary>
    [Theory]
    [InlineData("\"parent\": \"root\"", "\"parent\": \"hip\"", "Spines/bad: bone 'body' refers to unknown bone 'hip'")]
    [InlineData("{ \"name\": \"root\" }, ", "{ \"name\": \"root\" }, { \"name\": \"root\" }, ", "bone 'root' is defined twice")]
    [InlineData("\"bone\": \"body\"", "\"bone\": \"arm\"", "slot 'body' refers to unknown bone 'arm'")]
    [InlineData("\"bone\": \"body\", \"attachment\": \"torso\"", "\"bone\": \"body\", \"attachment\": \"chest\"", "slot 'body' refers to unknown attachment 'chest'")]
    [InlineData("\"shape\": \"roundedBox\"", "\"shape\": \"star\"", "attachment 'torso' has unknown shape 'star'")]
    [InlineData("\"width\": 1,", "\"width\": 0,", "attachment 'torso' needs a positive width and height")]
    [InlineData("\"shape\": \"roundedBox\"", "\"shape\": \"polygon\", \"points\": [[0, 0], [1]]", "attachment 'torso' has a point that is not [x, y]")]
    [InlineData("\"shape\": \"roundedBox\"", "\"shape\": \"line\", \"points\": [[0, 0]]", "attachment 'torso' needs at least 2 points")]
    [InlineData("\"1\": { \"body\"", "\"1\": { \"hand\"", "skin '1' refers to unknown slot 'hand'")]
    [InlineData("\"body\": { \"attachment\": \"torso\" } }", "\"body\": { \"attachment\": \"cape\" } }", "skin '1' refers to unknown attachment 'cape'")]
    [InlineData("\"duration\": 1", "\"duration\": 0", "animation 'idle' needs a positive duration")]
    [InlineData("\"bones\": { \"body\": { \"rotate\"", "\"bones\": { \"leg\": { \"rotate\"", "animation 'idle' refers to unknown bone 'leg'")]
    [InlineData("\"slots\": { \"body\":", "\"slots\": { \"tail\":", "animation 'idle' refers to unknown slot 'tail'")]
    [InlineData("\"name\": \"torso\" }", "\"name\": \"cape\" }", "animation 'idle', slot 'body' refers to unknown attachment 'cape'")]
    [InlineData("\"ease\": \"linear\"", "\"ease\": \"wobble\"", "animation 'idle', bone 'body' has unknown ease 'wobble'")]
    [InlineData("{ \"time\": 0, \"value\": 0", "{ \"time\": 2, \"value\": 0", "animation 'idle', bone 'body' has a key at 2 s, outside 0..1 s")]
    [InlineData("\"time\": 0.5, \"name\": \"done\"", "\"time\": 0.5", "animation 'idle': the event at 0.5 s has no name")]
    [InlineData("\"time\": 0.5, \"name\": \"done\"", "\"time\": -1, \"name\": \"done\"", "animation 'idle' has event 'done' at -1 s, outside 0..1 s")]
    [InlineData("\"shape\": \"roundedBox\"", "\"shape\": \"0\"", "attachment 'torso' has unknown shape '0'")]
    [InlineData("\"color\": \"#ffffff\"", "\"color\": \"white\"", "animation 'idle', slot 'body' has colour 'white'")]
    [InlineData("\"loop\": true", "\"looping\": true", "Could not find member 'looping'")]
    [InlineData("\"bones\": [ { \"name\": \"root\" }, { \"name\": \"body\", \"parent\": \"root\" } ]", "\"bones\": []", "the rig has no bones")]
    [InlineData("{\n  \"bones\"", "{ oops \"bones\"", "Spines/bad: ")]
    public void Broken_references_are_reported_by_name(string find, string replace, string expected)
    {
        // Without this check a find text that no longer matches would leave the rig valid, and the
        // case would fail with a misleading message. The last case looks for a line feed, so the
        // match also depends on this source being saved with LF line ends.
        Assert.Contains(find, Valid);
        // Replace changes every occurrence, so a find text has to be unique in the rig if it is to
        // break one thing only.
        var json = Valid.Replace(find, replace);

        // Assert.Throws accepts this exact type and no other, so even the JSON syntax error in the
        // last case has to surface as a RigFormatException.
        var error = Assert.Throws<RigFormatException>(() => RigReader.Read(json, "Spines/bad"));

        // Most cases give only the middle of the message; the first also pins the key that stands
        // in front of it.
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void An_empty_file_is_reported()
    {
        var error = Assert.Throws<RigFormatException>(() => RigReader.Read("", "Spines/empty"));

        // Here the whole message is compared, including the key and the closing full stop.
        Assert.Equal("Spines/empty: the file is empty.", error.Message);
    }
}
