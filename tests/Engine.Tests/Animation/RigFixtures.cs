/*
 * Holds one rig as JSON text together with the skeleton data read from it, which the animation
 * tests share. Tests take their expected numbers from this text, so changing a time, size or
 * colour here changes results in several test classes. Each test builds its own skeleton or
 * animation state on top of the shared data.
 */
using LastBasement.Engine.Animation;

namespace LastBasement.Engine.Tests.Animation;

/// <summary>
/// A small rig that uses every part of the format; it doubles as the format's worked example.
/// Bones: root → body → head, body → arm. Slots draw back to front: arm_back (order -1), body, head, arm.
/// </summary>
internal static class RigFixtures
{
    /// <summary>
    /// The reader puts the key in front of its error messages, so a fault in this rig is reported
    /// under this name.
    /// </summary>
    public const string Key = "Spines/ske_char_test";

    /// <summary>
    /// Some entries are there for their edge cases. Swing lists "done" first although it comes
    /// last, so the reader has to sort events by time. "arm_back" has no attachment of its own and
    /// gets one only from the default skin. Skin "2" gives the arm a null attachment, which hides
    /// it, whereas a field left out keeps the slot's own value. Rotation keys add to the bone's
    /// setup rotation: the arm stands at 90, so swing's -90 key brings it to 0.
    /// </summary>
    public const string Rig = """
    {
      "bones": [
        { "name": "root" },
        { "name": "body", "parent": "root", "y": 1, "length": 0.8 },
        { "name": "head", "parent": "body", "y": 0.8 },
        { "name": "arm", "parent": "body", "x": 0.3, "y": 0.6, "rotation": 90, "length": 0.5 }
      ],
      "slots": [
        { "name": "body", "bone": "body", "attachment": "torso" },
        { "name": "head", "bone": "head", "attachment": "head_round", "color": "#ffffff" },
        { "name": "arm", "bone": "arm", "attachment": "limb" },
        { "name": "arm_back", "bone": "arm", "order": -1 }
      ],
      "attachments": {
        "torso": { "shape": "roundedBox", "width": 0.6, "height": 0.8, "corner": 0.1, "fill": "#3d5a80", "outline": "#1a1425", "outlineWidth": 0.04, "y": 0.4 },
        "head_round": { "shape": "circle", "radius": 0.3, "fill": "#e8c39e" },
        "head_bandaged": { "shape": "circle", "radius": 0.3, "fill": "#f0f0f0" },
        "limb": { "shape": "capsule", "width": 0.5, "height": 0.16, "fill": "#808080", "x": 0.25 },
        "hat": { "shape": "polygon", "points": [[-0.3, 0], [0.3, 0], [0, 0.4]], "fill": "#8d6346" },
        "scar": { "shape": "line", "points": [[-0.1, 0], [0.1, 0.05]], "thickness": 0.02, "fill": "#aa0000" }
      },
      "skins": {
        "default": { "arm_back": { "attachment": "limb", "color": "#808080ff" } },
        "1": { "head": { "color": "#ffe0e0ff" } },
        "2": { "head": { "attachment": "head_bandaged" }, "arm": { "attachment": null } },
        "mu_1": { "head": { "attachment": "hat" } }
      },
      "animations": {
        "swing": {
          "duration": 1,
          "bones": { "arm": { "rotate": [ { "time": 0, "value": 0 }, { "time": 0.5, "value": -90 } ] } },
          "events": [ { "time": 1, "name": "done" }, { "time": 0.3, "name": "attack" }, { "time": 0.3, "name": "crit" } ]
        },
        "walk": {
          "duration": 0.5, "loop": true,
          "bones": { "body": { "translate": [ { "time": 0, "x": 0, "y": 0, "ease": "quadOut" }, { "time": 0.25, "x": 0, "y": 0.1 }, { "time": 0.5, "x": 0, "y": 0 } ] } },
          "events": [ { "time": 0, "name": "left" }, { "time": 0.25, "name": "right" } ]
        },
        "pulse": {
          "duration": 1, "loop": true,
          "bones": { "head": { "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 1, "x": 2, "y": 3 } ] } },
          "slots": { "head": { "color": [ { "time": 0, "color": "#ffffffff", "ease": "stepped" }, { "time": 0.5, "color": "#ff000080" } ] } },
          "events": [ { "time": 1, "name": "beat" } ]
        },
        "wave": {
          "duration": 1,
          "bones": { "arm": { "rotate": [ { "time": 0, "value": 30 } ] } },
          "slots": { "head": { "attachment": [ { "time": 0.5, "name": "hat" }, { "time": 0.8, "name": null } ] } }
        }
      }
    }
    """;

    /// <summary>
    /// Read once, when the type is initialised, and then shared by every test that uses it, so
    /// tests must treat it as read-only. If the text above stops loading, they all fail with a
    /// TypeInitializationException that wraps the reader's error.
    /// </summary>
    public static SkeletonData Data { get; } = RigReader.Read(Rig, Key);
}
