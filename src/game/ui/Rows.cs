using Tarvex.Host.UI;

namespace GhoulDash;

/// <summary>Fills in the rows and cells of a screen, whose parts are known by name.</summary>
internal static class Rows
{
    extension(Transform self)
    {
        /// <summary>The child at an index; one past the last is made from the template.</summary>
        public Transform RowAt(int index, Template template) =>
            index < self.ChildCount ? self.Children[index] : template.Instantiate(self.SceneObject).Transform;

        public void SetText(string child, string value) => self.Child(child).Require<Text>().Value = value;

        public void SetShown(string child, bool shown) => self.Child(child).SceneObject.SetActive(shown);
    }
}
