#version 330

// Depth only: the framebuffer has no colour.
void main()
{
}
