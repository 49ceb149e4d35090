using LacePress.Content.Catalogues;

namespace LacePress.Press;

public sealed partial class PressModule
{
    /// <summary>The count of one material kind's pieces that are not in the zone, and the pile's heights.</summary>
    public sealed class DataMaterialItem(MaterialInfo materialInfo)
    {
        public MaterialInfo MaterialInfo = materialInfo;
        public int Count = 1;
        public int CountDefault;
        public float ScaleY;
        private float _minHeight = 32768f;

        public float MinHeight => _minHeight;

        public float MaxHeight => _minHeight + (ScaleY * (Count - 1));

        public void AddCount() => Count++;

        public void SubCount() => Count--;

        public void Reset() => Count = CountDefault;

        public void Init() => CountDefault = Count;

        public void SetHeight(float height) => _minHeight = Math.Min(_minHeight, height);

        public void SetScale(float y) => ScaleY = y;
    }

    /// <summary>Counts the pieces of one kind while the piles are laid out.</summary>
    public sealed class CellDictionaryMaterialInfo(MaterialInfo materialInfo)
    {
        private readonly MaterialInfo _materialInfo = materialInfo;
        private int _count = 1;

        public MaterialInfo MaterialInfo => _materialInfo;

        public int Count => _count;

        public void AddCount() => _count++;
    }
}
