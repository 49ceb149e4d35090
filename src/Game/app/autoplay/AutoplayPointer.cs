/*
 * Feeds a simulated finger into the world's input; Down and Up both go through Move first, so the
 * position is given before the button changes.
 */
using System.Numerics;
using Engine.Core;

namespace LacePress.App.Autoplay;

/// <summary>Drives the game's pointer the way a finger would: positions in screen pixels from the bottom-left.</summary>
internal sealed class AutoplayPointer(World world)
{
    private bool _placed;

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public void Move(Vector2 position)
    {
        Position = position;
        if (_placed)
        {
            world.Input.FeedPointerPosition(position);
        }
        else
        {
            // Only the first placement warps; later ones are fed as pointer positions, which is
            // how a drag is made.
            world.Input.WarpPointer(position);
            _placed = true;
        }
    }

    public void Down(Vector2 position)
    {
        Move(position);
        IsDown = true;
        world.Input.FeedPointerButton(true);
    }

    public void Up(Vector2 position)
    {
        Move(position);
        IsDown = false;
        world.Input.FeedPointerButton(false);
    }
}
