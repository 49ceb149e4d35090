/*
 * Keeps separate UI and world pools of flying items, each with its own template, parent and
 * limits. PoolObj holds the items made and OutPool those handed out, but an item counts as free by
 * its IsPlaying flag. This class only reads that flag, so the caller must set it after taking an
 * item and clear it on return.
 */
using Engine.Core;

namespace LacePress.Effects.Collect;

/// <summary>The UI and the world pool of collect items: made up front, handed out free first, reused when full.</summary>
public sealed class PoolCollectElements
{
    public PoolCollectProtoInfo ProtoUiInfo { get; } = new();

    public PoolCollectProtoInfo ProtoWorldInfo { get; } = new();

    public void CreateStartElements(World world)
    {
        CreateItems(world, CollectTypeItem.Ui);
        CreateItems(world, CollectTypeItem.World);
    }

    public void CreateItems(World world, CollectTypeItem typeItem)
    {
        var info = Info(typeItem);
        if (info.ProtoElement is null)
        {
            return;
        }

        // Counting from the current size makes a repeated call only top up: with 10 items and a
        // StartCount of 30 it makes 20.
        for (var i = info.PoolObj.Count; i < info.StartCount; i++)
        {
            CreateItem(world, info);
        }
    }

    public static CollectItem CreateItem(World world, PoolCollectProtoInfo protoInfo)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(protoInfo);
        var item = world.Instantiate(protoInfo.ProtoElement!, protoInfo.Parent);
        protoInfo.PoolObj.Add(item);
        item.GameObject.SetActive(false);
        return item;
    }

    /// <summary>The first free item; when none is free, the first item of a full pool (still flying) or a new one.</summary>
    public CollectItem? GetObjFromPool(World world, CollectTypeItem typeItem, Transform? newParent)
    {
        var info = Info(typeItem);
        // Destroyed items go first, so they are neither handed out nor counted towards MaxCount.
        info.PoolObj.RemoveAll(static i => !i.IsAlive());
        var item = info.PoolObj.Find(static i => !i.IsPlaying)
            ?? (info.PoolObj.Count >= info.MaxCount ? info.PoolObj[0] : info.ProtoElement is null ? null : CreateItem(world, info));
        if (item is null)
        {
            return null;
        }

        if (newParent is not null)
        {
            item.Transform.SetParent(newParent, worldPositionStays: false);
        }

        // A reused busy item is already listed; a second entry would survive the single Remove on
        // return.
        if (!info.OutPool.Contains(item))
        {
            info.OutPool.Add(item);
        }

        return item;
    }

    public void ReturnToPool(CollectItem cI, CollectTypeItem typeItem)
    {
        ArgumentNullException.ThrowIfNull(cI);
        var info = Info(typeItem);
        if (!cI.IsAlive())
        {
            info.OutPool.Remove(cI);
            return;
        }

        cI.GameObject.SetActive(false);
        // Undoes the move under a new parent made when the item was handed out.
        if (info.Parent is not null && cI.Transform.Parent != info.Parent)
        {
            cI.Transform.SetParent(info.Parent, worldPositionStays: false);
        }

        info.OutPool.Remove(cI);
    }

    private PoolCollectProtoInfo Info(CollectTypeItem typeItem) => typeItem == CollectTypeItem.Ui ? ProtoUiInfo : ProtoWorldInfo;
}
