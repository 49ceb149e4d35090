using LacePress.Content.Catalogues;

namespace LacePress.Press;

public sealed partial class PressModule
{
    /// <summary>The count of one material kind's pieces that are not in the zone, and the pile's heights.</summary>
    public sealed class DataMaterialItem(MaterialInfo materialInfo)
    {
        public MaterialInfo materialInfo = materialInfo;
        public int count = 1;
        public int countDefault;
        public float scaleY;
        public float minHeight = 32768f;

        public float MinHeight => minHeight;

        public float MaxHeight => minHeight + (scaleY * (count - 1));

        public void AddCount() => count++;

        public void SubCount() => count--;

        public void Reset() => count = countDefault;

        public void Init() => countDefault = count;

        public void SetHeight(float height) => minHeight = Math.Min(minHeight, height);

        public void SetScale(float y) => scaleY = y;
    }

    /// <summary>Counts the pieces of one kind while the piles are laid out.</summary>
    public sealed class CellDictionaryMaterialInfo(MaterialInfo materialInfo)
    {
        private readonly MaterialInfo materialInfo = materialInfo;
        private int count = 1;

        public MaterialInfo MaterialInfo => materialInfo;

        public int Count => count;

        public void AddCount() => count++;
    }
}
